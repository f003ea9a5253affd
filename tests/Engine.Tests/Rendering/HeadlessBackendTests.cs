using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

public sealed class HeadlessBackendTests : HostFixture
{
    // A frame capture is a texture of the target's size once a frame has finished (and nothing before),
    // so in-game screenshot paths run headless.
    [Fact]
    public void CaptureFrame_HasTargetSizeAfterFirstFrame()
    {
        var backend = Host.Render.Backend;
        Assert.False(backend.CaptureFrame().IsValid);
        Frame();
        var shot = backend.CaptureFrame();
        Assert.True(shot.IsValid);
        Assert.Equal((Host.Render.Width, Host.Render.Height), backend.GetTextureSize(shot));
        Assert.False(backend.SaveTexture(shot, Path.Combine(DataPath, "shot.png")));
    }

    // Text is measured the same on every machine: a fixed advance per character, one pixel size high.
    [Theory]
    [InlineData("", 40f, 0f)]
    [InlineData("Pose", 40f, 88f)]
    [InlineData("Pose Patrol", 20f, 121f)]
    public void MeasureText_IsDeterministic(string text, float size, float width)
    {
        var m = Host.Render.Backend.MeasureText(Fonts.Regular, text, size);
        Assert.Equal(new Vector2(width, size), m);
    }

    // Encoded images in memory (downloads) load with the size of their PNG header; anything else is refused.
    [Theory]
    [InlineData(true, 300, 200, true)]
    [InlineData(false, 300, 200, false)]
    [InlineData(true, 0, 10, false)]
    public void LoadTextureFromMemory_ReadsPngHeader(bool signature, int w, int h, bool valid)
    {
        var bytes = new byte[33];
        if (signature) new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), w);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), h);
        var backend = Host.Render.Backend;
        var texture = backend.LoadTextureFromMemory(bytes);
        Assert.Equal(valid, texture.IsValid);
        Assert.Equal(valid ? (w, h) : (0, 0), backend.GetTextureSize(texture));
    }
}
