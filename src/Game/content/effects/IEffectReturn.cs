using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Content;

/// <summary>Takes back an effect whose time is up, to hand it out again, in place of destroying it.</summary>
public interface IEffectReturn
{
    void Return(GameObject effect);
}
