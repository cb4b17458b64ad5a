using Keldra.Engine.Rendering;

namespace Assets.Scripts;

public class IconDbItem
{
    public Sprite? Icon;
}
