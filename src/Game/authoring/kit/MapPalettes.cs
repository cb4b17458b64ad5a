using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>The palettes of the kit, by <see cref="MapPalette"/>.</summary>
public static class MapPalettes
{
    private static readonly Dictionary<MapPalette, MapPaletteInfo> Table = Build();

    public static MapPaletteInfo Get(MapPalette palette) => Table[palette];

    private static Color C(float r, float g, float b) => new(r, g, b);

    private static Dictionary<MapPalette, MapPaletteInfo> Build()
    {
        Color[] stone = [C(0.6f, 0.58f, 0.54f), C(0.52f, 0.5f, 0.47f)];
        Color[] cryptFloor = [C(0.36f, 0.35f, 0.33f), C(0.31f, 0.3f, 0.29f), C(0.4f, 0.38f, 0.35f)];
        MapPropKind[] broadleaf = [MapPropKind.TreeOak, MapPropKind.TreeOak, MapPropKind.TreeOak, MapPropKind.TreePine];
        MapPropKind[] stones = [MapPropKind.Rock, MapPropKind.Rock, MapPropKind.Boulder];
        MapPropKind[] meadowPlants = [MapPropKind.GrassTuft, MapPropKind.GrassTuft, MapPropKind.Flowers, MapPropKind.Bush];
        MapPropKind[] dungeonBits = [MapPropKind.Rubble, MapPropKind.Rubble, MapPropKind.Bones];
        return new Dictionary<MapPalette, MapPaletteInfo>
        {
            [MapPalette.Meadow] = new(
                [C(0.31f, 0.46f, 0.22f), C(0.35f, 0.51f, 0.25f), C(0.28f, 0.42f, 0.2f), C(0.39f, 0.53f, 0.27f)],
                C(0.56f, 0.46f, 0.31f), C(0.45f, 0.41f, 0.26f), stone, stone, C(0.5f, 0.48f, 0.45f), C(0.42f, 0.4f, 0.38f), C(0.35f, 0.33f, 0.3f),
                [C(0.27f, 0.41f, 0.19f), C(0.42f, 0.53f, 0.26f)], C(0.25f, 0.45f, 0.6f),
                C(0.56f, 0.72f, 0.88f), C(0.4f, 0.42f, 0.47f), C(0.7f, 0.78f, 0.86f), C(1f, 0.95f, 0.85f), 1f, 50f, -35f, C(1f, 0.78f, 0.45f),
                broadleaf, stones, meadowPlants),
            [MapPalette.Autumn] = new(
                [C(0.42f, 0.44f, 0.22f), C(0.46f, 0.47f, 0.24f), C(0.38f, 0.41f, 0.2f), C(0.5f, 0.48f, 0.26f)],
                C(0.6f, 0.48f, 0.33f), C(0.48f, 0.39f, 0.26f), stone, stone, C(0.5f, 0.47f, 0.43f), C(0.42f, 0.4f, 0.36f), C(0.34f, 0.31f, 0.28f),
                [C(0.62f, 0.4f, 0.16f), C(0.56f, 0.5f, 0.24f)], C(0.28f, 0.4f, 0.45f),
                C(0.78f, 0.7f, 0.6f), C(0.44f, 0.4f, 0.36f), C(0.76f, 0.68f, 0.58f), C(1f, 0.86f, 0.66f), 1f, 38f, -60f, C(1f, 0.7f, 0.4f),
                [MapPropKind.TreeAutumn, MapPropKind.TreeAutumn, MapPropKind.TreeAutumn, MapPropKind.TreeOak, MapPropKind.TreeDead],
                stones, [MapPropKind.GrassTuft, MapPropKind.Bush, MapPropKind.GrassTuft]),
            [MapPalette.Swamp] = new(
                [C(0.27f, 0.31f, 0.18f), C(0.24f, 0.28f, 0.16f), C(0.3f, 0.33f, 0.2f), C(0.22f, 0.25f, 0.15f)],
                C(0.37f, 0.31f, 0.21f), C(0.3f, 0.27f, 0.18f), stone, stone, C(0.42f, 0.42f, 0.38f), C(0.33f, 0.34f, 0.3f), C(0.26f, 0.27f, 0.23f),
                [C(0.18f, 0.25f, 0.22f), C(0.34f, 0.37f, 0.2f)], C(0.2f, 0.28f, 0.25f),
                C(0.42f, 0.48f, 0.44f), C(0.3f, 0.34f, 0.32f), C(0.38f, 0.45f, 0.4f), C(0.82f, 0.86f, 0.76f), 0.85f, 45f, -20f, C(0.7f, 0.9f, 0.6f),
                [MapPropKind.TreeDead, MapPropKind.TreeDead, MapPropKind.TreeOak, MapPropKind.TreePine],
                stones, [MapPropKind.GrassTuft, MapPropKind.GrassTuft, MapPropKind.Bush]),
            [MapPalette.Snow] = new(
                [C(0.72f, 0.76f, 0.83f), C(0.76f, 0.8f, 0.86f), C(0.69f, 0.73f, 0.8f), C(0.79f, 0.82f, 0.88f)],
                C(0.4f, 0.34f, 0.29f), C(0.55f, 0.53f, 0.53f), stone, stone, C(0.5f, 0.51f, 0.54f), C(0.78f, 0.81f, 0.86f), C(0.36f, 0.37f, 0.4f),
                [C(0.6f, 0.66f, 0.74f), C(0.84f, 0.87f, 0.92f)], C(0.38f, 0.5f, 0.6f),
                C(0.5f, 0.58f, 0.7f), C(0.34f, 0.37f, 0.45f), C(0.62f, 0.67f, 0.75f), C(0.92f, 0.94f, 1f), 0.72f, 34f, -30f, C(1f, 0.8f, 0.55f),
                [MapPropKind.TreeSnowy, MapPropKind.TreeSnowy, MapPropKind.TreeSnowy, MapPropKind.TreePine],
                stones, [MapPropKind.Bush]),
            [MapPalette.Desert] = new(
                [C(0.66f, 0.53f, 0.35f), C(0.7f, 0.57f, 0.38f), C(0.61f, 0.49f, 0.32f), C(0.73f, 0.6f, 0.41f)],
                C(0.55f, 0.42f, 0.27f), C(0.6f, 0.47f, 0.31f), [C(0.6f, 0.5f, 0.37f), C(0.52f, 0.43f, 0.32f)], stone,
                C(0.62f, 0.52f, 0.39f), C(0.52f, 0.43f, 0.32f), C(0.42f, 0.35f, 0.26f),
                [C(0.57f, 0.44f, 0.28f), C(0.5f, 0.48f, 0.28f)], C(0.3f, 0.5f, 0.55f),
                C(0.86f, 0.8f, 0.66f), C(0.4f, 0.35f, 0.3f), C(0.85f, 0.78f, 0.62f), C(1f, 0.88f, 0.7f), 0.9f, 52f, -40f, C(1f, 0.75f, 0.4f),
                [MapPropKind.TreeDead], [MapPropKind.Boulder, MapPropKind.Rock, MapPropKind.Boulder], [MapPropKind.GrassTuft, MapPropKind.Bush]),
            [MapPalette.Village] = new(
                [C(0.33f, 0.48f, 0.23f), C(0.37f, 0.52f, 0.26f), C(0.3f, 0.44f, 0.21f), C(0.4f, 0.54f, 0.28f)],
                C(0.55f, 0.45f, 0.31f), C(0.46f, 0.4f, 0.27f), [C(0.6f, 0.57f, 0.52f), C(0.51f, 0.49f, 0.46f)], stone,
                C(0.52f, 0.49f, 0.45f), C(0.42f, 0.4f, 0.37f), C(0.36f, 0.33f, 0.3f),
                [C(0.26f, 0.4f, 0.17f), C(0.47f, 0.56f, 0.28f)], C(0.26f, 0.46f, 0.62f),
                C(0.58f, 0.74f, 0.9f), C(0.42f, 0.43f, 0.48f), C(0.72f, 0.8f, 0.88f), C(1f, 0.94f, 0.82f), 1f, 48f, -30f, C(1f, 0.76f, 0.42f),
                [MapPropKind.TreeOak, MapPropKind.TreeOak, MapPropKind.TreePine], stones, [MapPropKind.GrassTuft, MapPropKind.Flowers, MapPropKind.Bush]),
            [MapPalette.StoneTown] = new(
                [C(0.38f, 0.43f, 0.29f), C(0.41f, 0.46f, 0.31f), C(0.35f, 0.4f, 0.27f), C(0.44f, 0.48f, 0.33f)],
                C(0.5f, 0.46f, 0.4f), C(0.44f, 0.41f, 0.36f), [C(0.5f, 0.49f, 0.48f), C(0.43f, 0.42f, 0.41f)], stone,
                C(0.46f, 0.45f, 0.44f), C(0.37f, 0.36f, 0.35f), C(0.3f, 0.29f, 0.28f),
                [C(0.3f, 0.36f, 0.22f), C(0.5f, 0.52f, 0.34f)], C(0.24f, 0.38f, 0.5f),
                C(0.62f, 0.68f, 0.76f), C(0.4f, 0.41f, 0.45f), C(0.66f, 0.7f, 0.76f), C(0.96f, 0.93f, 0.86f), 0.95f, 42f, -50f, C(1f, 0.74f, 0.4f),
                [MapPropKind.TreePine, MapPropKind.TreeOak], stones, [MapPropKind.GrassTuft, MapPropKind.Bush]),
            [MapPalette.Crypt] = new(
                cryptFloor, C(0.3f, 0.27f, 0.24f), C(0.26f, 0.24f, 0.22f), cryptFloor, cryptFloor,
                C(0.42f, 0.4f, 0.37f), C(0.26f, 0.25f, 0.24f), C(0.24f, 0.23f, 0.22f),
                [C(0.22f, 0.28f, 0.18f), C(0.3f, 0.26f, 0.21f)], C(0.12f, 0.2f, 0.22f),
                C(0.02f, 0.02f, 0.03f), C(0.23f, 0.23f, 0.29f), C(0.03f, 0.03f, 0.05f), C(0.5f, 0.55f, 0.72f), 0.7f, 62f, -25f, C(1f, 0.55f, 0.22f),
                [], [MapPropKind.Rock], dungeonBits),
            [MapPalette.Cave] = new(
                [C(0.37f, 0.31f, 0.25f), C(0.33f, 0.28f, 0.22f), C(0.41f, 0.35f, 0.28f)], C(0.3f, 0.25f, 0.2f), C(0.28f, 0.23f, 0.19f),
                [C(0.37f, 0.31f, 0.25f), C(0.33f, 0.28f, 0.22f)], [C(0.37f, 0.31f, 0.25f), C(0.33f, 0.28f, 0.22f), C(0.41f, 0.35f, 0.28f)],
                C(0.4f, 0.33f, 0.27f), C(0.28f, 0.23f, 0.19f), C(0.26f, 0.21f, 0.17f),
                [C(0.3f, 0.25f, 0.2f), C(0.26f, 0.3f, 0.2f)], C(0.12f, 0.22f, 0.26f),
                C(0.02f, 0.02f, 0.02f), C(0.25f, 0.22f, 0.2f), C(0.04f, 0.035f, 0.03f), C(0.68f, 0.58f, 0.45f), 0.65f, 60f, -40f, C(1f, 0.6f, 0.28f),
                [], [MapPropKind.Rock, MapPropKind.Boulder], dungeonBits),
            [MapPalette.Hall] = new(
                [C(0.5f, 0.34f, 0.2f), C(0.46f, 0.31f, 0.18f), C(0.54f, 0.37f, 0.22f)], C(0.42f, 0.28f, 0.17f), C(0.36f, 0.24f, 0.14f),
                [C(0.55f, 0.52f, 0.48f), C(0.48f, 0.46f, 0.43f)], [C(0.5f, 0.34f, 0.2f), C(0.46f, 0.31f, 0.18f), C(0.54f, 0.37f, 0.22f)],
                C(0.8f, 0.74f, 0.62f), C(0.52f, 0.36f, 0.22f), C(0.36f, 0.24f, 0.14f),
                [C(0.55f, 0.2f, 0.16f), C(0.2f, 0.3f, 0.5f)], C(0.25f, 0.4f, 0.5f),
                C(0.05f, 0.04f, 0.035f), C(0.34f, 0.3f, 0.26f), C(0.08f, 0.06f, 0.05f), C(1f, 0.88f, 0.7f), 0.6f, 65f, -30f, C(1f, 0.72f, 0.4f),
                [], [], []),
            [MapPalette.Homestead] = new(
                [C(0.4f, 0.52f, 0.24f), C(0.44f, 0.56f, 0.27f), C(0.37f, 0.49f, 0.22f), C(0.48f, 0.58f, 0.3f)],
                C(0.6f, 0.5f, 0.34f), C(0.5f, 0.43f, 0.3f), [C(0.58f, 0.5f, 0.4f), C(0.5f, 0.44f, 0.36f)], stone,
                C(0.55f, 0.5f, 0.44f), C(0.45f, 0.41f, 0.36f), C(0.38f, 0.34f, 0.3f),
                [C(0.5f, 0.56f, 0.26f), C(0.62f, 0.58f, 0.3f)], C(0.3f, 0.5f, 0.62f),
                C(0.72f, 0.8f, 0.9f), C(0.46f, 0.44f, 0.44f), C(0.82f, 0.8f, 0.74f), C(1f, 0.9f, 0.72f), 1.05f, 32f, -120f, C(1f, 0.74f, 0.4f),
                [MapPropKind.TreeOak, MapPropKind.TreeOak, MapPropKind.TreeAutumn, MapPropKind.TreePine], stones, [MapPropKind.GrassTuft, MapPropKind.Flowers, MapPropKind.Flowers, MapPropKind.Bush]),
            [MapPalette.DeepForest] = new(
                [C(0.2f, 0.33f, 0.17f), C(0.23f, 0.36f, 0.19f), C(0.18f, 0.3f, 0.15f), C(0.26f, 0.38f, 0.2f)],
                C(0.42f, 0.35f, 0.25f), C(0.34f, 0.3f, 0.21f), stone, stone, C(0.44f, 0.43f, 0.4f), C(0.36f, 0.35f, 0.32f), C(0.28f, 0.27f, 0.25f),
                [C(0.17f, 0.27f, 0.14f), C(0.3f, 0.36f, 0.18f)], C(0.18f, 0.3f, 0.32f),
                C(0.5f, 0.5f, 0.62f), C(0.3f, 0.33f, 0.38f), C(0.4f, 0.44f, 0.5f), C(1f, 0.78f, 0.58f), 0.8f, 24f, 70f, C(1f, 0.68f, 0.36f),
                [MapPropKind.TreePine, MapPropKind.TreePine, MapPropKind.TreePine, MapPropKind.TreeOak, MapPropKind.TreeDead], stones, [MapPropKind.Bush, MapPropKind.Bush, MapPropKind.GrassTuft]),
            [MapPalette.Graveyard] = new(
                [C(0.25f, 0.29f, 0.24f), C(0.22f, 0.26f, 0.22f), C(0.28f, 0.31f, 0.26f), C(0.2f, 0.23f, 0.2f)],
                C(0.36f, 0.33f, 0.3f), C(0.3f, 0.28f, 0.26f), [C(0.42f, 0.42f, 0.44f), C(0.36f, 0.36f, 0.38f)], stone,
                C(0.4f, 0.4f, 0.42f), C(0.32f, 0.32f, 0.34f), C(0.26f, 0.26f, 0.28f),
                [C(0.18f, 0.22f, 0.2f), C(0.3f, 0.3f, 0.26f)], C(0.14f, 0.2f, 0.26f),
                C(0.16f, 0.18f, 0.28f), C(0.24f, 0.27f, 0.38f), C(0.2f, 0.22f, 0.32f), C(0.62f, 0.7f, 0.92f), 0.7f, 48f, 150f, C(0.6f, 0.85f, 0.75f),
                [MapPropKind.TreeDead, MapPropKind.TreeDead, MapPropKind.TreePine], stones, [MapPropKind.GrassTuft, MapPropKind.Bones, MapPropKind.Bush]),
            [MapPalette.Lair] = new(
                [C(0.3f, 0.29f, 0.24f), C(0.27f, 0.26f, 0.21f), C(0.33f, 0.31f, 0.25f)], C(0.26f, 0.25f, 0.2f), C(0.24f, 0.22f, 0.18f),
                [C(0.3f, 0.29f, 0.24f), C(0.27f, 0.26f, 0.21f)], [C(0.3f, 0.29f, 0.24f), C(0.27f, 0.26f, 0.21f), C(0.33f, 0.31f, 0.25f)],
                C(0.34f, 0.33f, 0.27f), C(0.24f, 0.23f, 0.19f), C(0.2f, 0.2f, 0.16f),
                [C(0.24f, 0.3f, 0.18f), C(0.34f, 0.36f, 0.3f)], C(0.12f, 0.24f, 0.18f),
                C(0.02f, 0.03f, 0.02f), C(0.2f, 0.25f, 0.2f), C(0.03f, 0.05f, 0.03f), C(0.66f, 0.8f, 0.58f), 0.6f, 60f, -70f, C(0.65f, 1f, 0.5f),
                [], [MapPropKind.Stalagmite, MapPropKind.Rock, MapPropKind.Stalagmite], [MapPropKind.Bones, MapPropKind.Bones, MapPropKind.Rubble]),
            [MapPalette.Grotto] = new(
                [C(0.3f, 0.34f, 0.36f), C(0.27f, 0.31f, 0.33f), C(0.33f, 0.37f, 0.38f)], C(0.26f, 0.29f, 0.3f), C(0.23f, 0.26f, 0.27f),
                [C(0.3f, 0.34f, 0.36f), C(0.27f, 0.31f, 0.33f)], [C(0.3f, 0.34f, 0.36f), C(0.27f, 0.31f, 0.33f), C(0.33f, 0.37f, 0.38f)],
                C(0.36f, 0.4f, 0.42f), C(0.25f, 0.28f, 0.3f), C(0.21f, 0.24f, 0.25f),
                [C(0.2f, 0.32f, 0.3f), C(0.28f, 0.38f, 0.34f)], C(0.14f, 0.34f, 0.4f),
                C(0.02f, 0.03f, 0.04f), C(0.2f, 0.25f, 0.3f), C(0.03f, 0.04f, 0.06f), C(0.55f, 0.72f, 0.85f), 0.6f, 62f, 20f, C(0.45f, 0.8f, 1f),
                [], [MapPropKind.Stalagmite, MapPropKind.Rock, MapPropKind.Boulder], [MapPropKind.Rubble, MapPropKind.Rubble, MapPropKind.Bones]),
            [MapPalette.Fortress] = new(
                [C(0.34f, 0.3f, 0.28f), C(0.3f, 0.27f, 0.25f), C(0.37f, 0.33f, 0.3f)], C(0.3f, 0.26f, 0.24f), C(0.26f, 0.22f, 0.2f),
                [C(0.38f, 0.34f, 0.32f), C(0.32f, 0.29f, 0.27f)], [C(0.34f, 0.3f, 0.28f), C(0.3f, 0.27f, 0.25f), C(0.37f, 0.33f, 0.3f)],
                C(0.4f, 0.35f, 0.32f), C(0.28f, 0.24f, 0.22f), C(0.22f, 0.19f, 0.18f),
                [C(0.3f, 0.16f, 0.12f), C(0.26f, 0.24f, 0.2f)], C(0.3f, 0.12f, 0.06f),
                C(0.04f, 0.02f, 0.02f), C(0.3f, 0.22f, 0.2f), C(0.06f, 0.03f, 0.02f), C(1f, 0.7f, 0.5f), 0.65f, 58f, -20f, C(1f, 0.5f, 0.22f),
                [], [MapPropKind.Rubble], [MapPropKind.Rubble, MapPropKind.Bones, MapPropKind.Rubble]),
            [MapPalette.Yard] = new(
                [C(0.5f, 0.37f, 0.24f), C(0.54f, 0.4f, 0.26f), C(0.46f, 0.34f, 0.22f), C(0.57f, 0.43f, 0.28f)],
                C(0.42f, 0.31f, 0.2f), C(0.46f, 0.35f, 0.23f), [C(0.5f, 0.41f, 0.3f), C(0.43f, 0.35f, 0.26f)], stone,
                C(0.5f, 0.41f, 0.3f), C(0.42f, 0.34f, 0.25f), C(0.34f, 0.27f, 0.2f),
                [C(0.42f, 0.3f, 0.19f), C(0.44f, 0.4f, 0.24f)], C(0.3f, 0.5f, 0.55f),
                C(0.72f, 0.64f, 0.52f), C(0.34f, 0.3f, 0.27f), C(0.7f, 0.62f, 0.5f), C(1f, 0.86f, 0.68f), 0.7f, 40f, -40f, C(1f, 0.7f, 0.38f),
                [MapPropKind.TreeDead], [MapPropKind.Boulder, MapPropKind.Rock, MapPropKind.Boulder], [MapPropKind.GrassTuft, MapPropKind.Bush]),
            [MapPalette.Frontier] = new(
                [C(0.42f, 0.47f, 0.42f), C(0.46f, 0.5f, 0.45f), C(0.39f, 0.44f, 0.4f), C(0.5f, 0.54f, 0.5f)],
                C(0.36f, 0.32f, 0.29f), C(0.3f, 0.27f, 0.25f), [C(0.3f, 0.31f, 0.35f), C(0.25f, 0.26f, 0.3f)], stone,
                C(0.34f, 0.33f, 0.36f), C(0.26f, 0.25f, 0.28f), C(0.22f, 0.21f, 0.24f),
                [C(0.62f, 0.66f, 0.7f), C(0.36f, 0.4f, 0.34f)], C(0.2f, 0.3f, 0.42f),
                C(0.34f, 0.32f, 0.48f), C(0.3f, 0.3f, 0.4f), C(0.4f, 0.38f, 0.52f), C(0.8f, 0.84f, 1f), 0.85f, 30f, 60f, C(0.55f, 0.8f, 1f),
                [MapPropKind.TreeSnowy, MapPropKind.TreePine, MapPropKind.TreePine, MapPropKind.TreeDead], stones, [MapPropKind.Bush, MapPropKind.GrassTuft]),
        };
    }
}
