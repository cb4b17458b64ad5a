namespace KeldraSaga.Game.Tests.slots.backups;

/// <summary>A test that runs a disk out of space; skipped where no small disk can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (!SmallDisk.CanMount)
            Skip = "Needs to mount a small tmpfs to fill it (Linux, run as root)";
    }
}
