/*
 * Names the replay dialog's answers, with None for no difficulty chosen.
 */
namespace Vantor.KeldraARPG1.Controls;

public enum ReplayDifficultyDialogResults
{
    None = 0,
    Normal = 1,
    Hardcore = 2,
    Nightmare = 3,
    Easy = 4,
}
