using Vantor.KeldraARPG1.Game.Controllers.Player;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// Keeps a staged hero fighting: below half of his whole health (attributes and equipment counted, not the table's
/// base alone) he is filled up again. The record is read from the controller each time, never kept.
/// </summary>
public static class HeroTopUp
{
    public static void Refill(HeroController controller)
    {
        if (controller == null || controller.Char is not { } hero)
            return;
        int whole = hero.GetMaxHealthPoints();
        if (hero.HPCurrent < whole / 2)
            hero.HPCurrent = whole;
    }
}
