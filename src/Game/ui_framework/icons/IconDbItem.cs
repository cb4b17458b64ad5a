using Keldra.Engine.Rendering;

namespace Assets.Scripts.Domain.Database;

public class IconDbItem
{
    public Sprite? Icon;
}
