namespace Keldra.Engine.Audio;

/// <summary>What a voice says: a call (attack, taunt), a hurt or a death.</summary>
public enum VoiceMood
{
    Call,
    Hurt,
    Death,
}
