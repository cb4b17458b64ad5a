/*
 * Clicks two buttons of a KTestMBFB1 viewer and checks that the save they cause lands under
 * ViewerDataFolder, while the player's index keeps its bytes and no player settings file appears.
 */
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools.TestScenes;

namespace KeldraSaga.Game.Tests.devtools.test_scenes;

public sealed class ViewerDataFolderTests
{
    [Fact]
    public void A_viewer_run_saves_its_slot_in_its_own_folder_and_leaves_the_players_index_and_settings_as_they_were()
    {
        using (var bed = new ViewerBed<KTestMBFB1>((viewer, male, female) =>
        {
            viewer.MB1 = male;
            viewer.FB1 = female;
        }))
        {
            string playerIndex = bed.Scope.IndexPath;
            string playerSettings = bed.Scope.Data.PathOf("settings", "usrsettx");
            string viewerIndex = Path.Combine(ViewerDataFolder.For(bed.Scope.Data.Root), "svs", "kvsfis");
            byte[] indexBefore = File.ReadAllBytes(playerIndex);
            bed.Viewer.Button2Click();
            bed.Viewer.Button3Click();
            bed.Host.Step(10);
            // The flush has to come before the files are read: without it, an unchanged player
            // index could simply mean that nothing had been written yet.
            KDContext.FlushSaves();

            Assert.Equal(indexBefore, File.ReadAllBytes(playerIndex));
            Assert.False(File.Exists(playerSettings));
            Assert.True(File.Exists(viewerIndex));
            Assert.NotEqual(bed.PlayerSlotId, KDContext.Slot!.SlotId);
            Assert.True(KDContext.Settings.IsTutorialPlayed);
        }
    }
}
