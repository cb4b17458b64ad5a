/*
 * Records clip requests in call order, marking Extend with a plus to tell it from UseSubfolder.
 */
using Vantor.KeldraARPG1.Controllers.Enemies;

namespace KeldraSaga.Game.Tests.enemies.looks;

internal sealed class RecordedClips : ILookClips
{
    public List<string> Requests { get; } = [];

    public void Extend(string subfolder) => Requests.Add("+" + subfolder);

    public void UseSubfolder(string subfolder) => Requests.Add(subfolder);
}
