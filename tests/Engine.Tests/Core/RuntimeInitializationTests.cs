using System.Runtime.CompilerServices;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Tests.Core;

public class RuntimeInitializationTests
{
    internal static class StartUp
    {
        public static List<string> Calls { get; } = [];

        // Listed as the test assembly loads, before any test loads a scene.
        [ModuleInitializer]
        internal static void List()
        {
            RuntimeInitialization.Add(RuntimeInitializeLoadType.BeforeSceneLoad, BeforeFirstScene);
            RuntimeInitialization.Add(RuntimeInitializeLoadType.AfterSceneLoad, AfterFirstScene);
        }

        public static string[] ScenesSeenBefore { get; private set; } = [];

        public static string[] ScenesSeenAfter { get; private set; } = [];

        [RuntimeInitializeOnLoadMethod(RuntimeInitializeLoadType.BeforeSceneLoad)]
        private static void BeforeFirstScene()
        {
            Calls.Add("before");
            ScenesSeenBefore = LoadedScenes();
        }

        [RuntimeInitializeOnLoadMethod]
        private static void AfterFirstScene()
        {
            Calls.Add("after");
            ScenesSeenAfter = LoadedScenes();
        }

        private static string[] LoadedScenes() => Enumerable.Range(0, SceneManager.sceneCount).Select(i => SceneManager.GetSceneAt(i).name).ToArray();
    }

    /// <summary>
    /// The listed methods run once in the process, whichever test loads the first scene: the early one before
    /// any scene was built, the other once the first scene is there; later loads run neither again.
    /// </summary>
    [Fact]
    public void ListedMethodsRunOnceAroundTheFirstSceneLoadOfTheProcess()
    {
        using var host = new TestHost();
        SceneManager.RegisterScene("StartUpA", _ => new GameObject("a"));
        SceneManager.RegisterScene("StartUpB", _ => new GameObject("b"));
        SceneManager.LoadScene("StartUpA");
        host.Step();
        SceneManager.LoadScene("StartUpB", LoadSceneMode.Additive);
        host.Step();

        Assert.Equal(["before", "after"], StartUp.Calls);
        Assert.Equal([EngineWorld.DefaultSceneName], StartUp.ScenesSeenBefore);
        Assert.DoesNotContain(EngineWorld.DefaultSceneName, StartUp.ScenesSeenAfter);
        Assert.Single(StartUp.ScenesSeenAfter);
    }

    [Fact]
    public void TheGameIsNeverInAnEditor()
    {
        Assert.False(Application.isEditor);
    }
}
