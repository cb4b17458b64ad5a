using Keldra.Engine.Rendering;

namespace Keldra.Engine.Tests.Rendering;

public class FrameTimesTests
{
    [Fact]
    public void The_first_frame_is_taken_as_it_is_and_later_ones_ease_in()
    {
        var times = new FrameTimes();
        times.Record(2, 4, 20);
        Assert.Equal((2.0, 4.0, 20.0, 50.0), (times.updateMs, times.drawMs, times.frameMs, times.framesPerSecond));

        times.Record(12, 4, 10);
        Assert.Equal(3.0, times.updateMs, 6);
        Assert.Equal(19.0, times.frameMs, 6);
    }

    [Fact]
    public void The_read_out_names_update_and_draw_in_milliseconds()
    {
        var times = new FrameTimes();
        times.Record(1.234, 5.5, 20.0);
        Assert.Equal("update 1.23 ms   draw 5.50 ms   frame 20.00 ms (50 fps)", times.ToString());
    }
}
