using Tarvo.Desktop;

namespace Tarvo.Tests;

public sealed class PictureTests : IDisposable
{
    private readonly Sandbox _sandbox = Sandbox.Started();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void A_fault_in_drawing_a_picture_ahead_is_kept_for_the_main_thread_which_leaves_the_picture_out()
    {
        // Far more pixels than Skia will give a bitmap.
        var tooLarge = new Picture(Assets.Sprite("ui/white"), [1e6f]);

        // As a picture worker does, on a thread of its own: a fault thrown there would end the process.
        var isHandedOver = false;
        var worker = new Thread(() => isHandedOver = tooLarge.TryDrawAhead());
        worker.Start();
        worker.Join();
        Assert.True(isHandedOver);

        var fault = Assert.ThrowsAny<Exception>(() => tooLarge.Upload((_, _) => TextureStore.LeftOut));
        Assert.IsNotType<ContentException>(fault);
        Assert.All(tooLarge.LeaveOut(), region => Assert.Equal(TextureStore.LeftOut, region));
    }
}
