namespace Vantor.KeldraARPG1.Controls;

/// <summary>The answers to the question whether a new adventure plays the prologue again.</summary>
public enum TutorialDialogResults
{
    Cancel = 0,
    No = 1,
    Yes = 2,
}
