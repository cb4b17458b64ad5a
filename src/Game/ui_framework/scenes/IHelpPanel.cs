namespace Vantor.KeldraARPG1.Items.Base;

/// <summary>The help overlay as the scene base drives it: one note per code, in order.</summary>
public interface IHelpPanel
{
    void Show(string[] helpCodes);
}
