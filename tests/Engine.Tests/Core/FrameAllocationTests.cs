using System.Collections;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Tests.Core;

public class FrameAllocationTests
{
    private sealed class Busy : Behaviour
    {
        public int Frames { get; private set; }

        protected override void Start() => StartCoroutine(Loop());

        protected override void Update() => Frames++;

        protected override void FixedUpdate() => Frames++;

        protected override void LateUpdate() => Frames++;

        private static IEnumerator Loop()
        {
            while (true)
                yield return null;
        }
    }

    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        using var host = new TestHost();
        for (int i = 0; i < 200; i++)
            new GameObject("busy" + i).AddComponent<Busy>();
        host.Step(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < 1024, $"{allocated} bytes allocated over 100 frames");
    }
}
