using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.UI;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Items.Base;

public partial class BaseUIScene
{
    public const string LoadingGameScene = "LoadingGameScene";

    /// <summary>The name a scene pushes for itself on the back stack: its root behaviour's class name.</summary>
    public string GetSceneName() => GetType().Name;

    /// <summary>
    /// Fades to another scene, first remembering this one when asked. Ignored while this scene is already
    /// navigating; refused while a fade runs, leaving the scene usable and its back stack as it was.
    /// </summary>
    public void NavigateTo(string sceneName, bool keepCurrentScene)
    {
        if (isInTransition)
            return;
        isInTransition = true;
        bool pushed = false;
        try
        {
            if (keepCurrentScene)
            {
                KDContext.ScenesStack.Push(GetSceneName());
                pushed = true;
            }
            Time.timeScale = 1f;
            if (!SceneFaderHelper.LoadLevel(sceneName, false))
                UndoNavigation(pushed);
        }
        catch (Exception ex)
        {
            HandleException(ex);
            UndoNavigation(pushed);
        }
    }

    private void UndoNavigation(bool pushed)
    {
        if (pushed)
            KDContext.ScenesStack.Pop();
        isInTransition = false;
    }

    public void NavigateBack()
    {
        if (isInTransition || KDContext.ScenesStack.Count == 0)
            return;
        try
        {
            NavigateBack(KDContext.ScenesStack.Pop()!);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>Fades back to a scene taken off the stack; the name goes back on the stack when the load cannot start.</summary>
    public void NavigateBack(string sceneName)
    {
        if (isInTransition)
            return;
        try
        {
            isInTransition = true;
            Time.timeScale = 1f;
            if (!SceneFaderHelper.LoadLevel(sceneName, true))
            {
                KDContext.ScenesStack.Push(sceneName);
                isInTransition = false;
            }
        }
        catch (Exception ex)
        {
            isInTransition = false;
            KDContext.ScenesStack.Push(sceneName);
            HandleException(ex);
        }
    }

    /// <summary>Takes the first entry of that name, counted from the bottom, off the back stack.</summary>
    public void RemoveScenesFromStack(string sceneName)
    {
        try
        {
            KDContext.ScenesStack.Remove(sceneName);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }

    /// <summary>Opens the current slot's map, the scene named by its location id, through the loading scene.</summary>
    public void NavigateToGameScene(bool keepCurrentScene)
    {
        KDContext.TmpGameScene = KDContext.LocationId;
        NavigateTo(LoadingGameScene, keepCurrentScene);
    }
}
