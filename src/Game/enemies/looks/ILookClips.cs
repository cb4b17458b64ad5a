namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>Where a look asks for its kind's clips beyond the standard set.</summary>
public interface ILookClips
{
    /// <summary>Keeps the clips already set and replaces those the kind's <paramref name="subfolder"/> holds.</summary>
    void Extend(string subfolder);

    /// <summary>Takes the clips from the kind's <paramref name="subfolder"/> in place of the standard set.</summary>
    void UseSubfolder(string subfolder);
}
