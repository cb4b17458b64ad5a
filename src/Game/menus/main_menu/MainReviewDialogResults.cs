namespace Vantor.KeldraARPG1.Controls;

/// <summary>The answers to the request to rate the game.</summary>
public enum MainReviewDialogResults
{
    Later = 0,
    No = 1,
    Yes = 2,
}
