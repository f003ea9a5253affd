using PosePatrol.Engine;
using PosePatrol.Engine.Raylib;

namespace PosePatrol.Desktop.Tests;

/// Pictures decoded by raylib off the main thread: scaled to their drawn size while keeping the file's size,
/// their pixels in C memory (a big picture puts nothing on the managed heap), and a file that is not a
/// picture is an error the caller can log, not a crash.
public sealed class NativePictureTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pp-native-picture-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    private string Write(string name, byte[] bytes)
    {
        string path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    // Opaque pixels of one colour: whatever the resampler, the scaled picture keeps it.
    private static RgbaImage Filled(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (200, 40, 10, 255);
        return new RgbaImage(width, height, pixels);
    }

    [Theory]
    [InlineData(40, 20, 0.5f, 20, 10)]
    [InlineData(40, 20, 1f, 40, 20)]
    [InlineData(3, 3, 0.1f, 1, 1)]
    public void Picture_IsScaled_AndKeepsTheFilesSize(int width, int height, float scale, int scaledWidth, int scaledHeight)
    {
        string path = Write("pic.bin", PngEncoder.Encode(Filled(width, height)));
        using var picture = NativePicture.Decode(path, scale);

        Assert.Equal((width, height), (picture.FileWidth, picture.FileHeight));
        Assert.Equal((scaledWidth, scaledHeight), (picture.Image.Width, picture.Image.Height));
        var centre = Raylib_cs.Raylib.GetImageColor(picture.Image, scaledWidth / 2, scaledHeight / 2);
        Assert.Equal((200, 40, 10, 255), (centre.R, centre.G, centre.B, centre.A));
    }

    [Fact]
    public void BigPicture_LeavesNothingOnTheManagedHeap()
    {
        string path = Write("big.png", PngEncoder.Encode(Filled(1024, 1024)));
        NativePicture.Decode(path, 0.5f).Dispose();

        long before = GC.GetAllocatedBytesForCurrentThread();
        NativePicture.Decode(path, 0.5f).Dispose();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Its pixels alone would be 4 MiB; what is left is the file handle and the picture object.
        Assert.True(allocated < 16 * 1024, $"{allocated} bytes allocated");
    }

    [Theory]
    [InlineData("cut.png", true, typeof(InvalidDataException))]
    [InlineData("text.png", false, typeof(InvalidDataException))]
    [InlineData("missing.png", null, typeof(FileNotFoundException))]
    public void Unreadable_Throws(string name, bool? cut, Type error)
    {
        string path = Path.Combine(_folder, name);
        if (cut == true) Write(name, PngEncoder.Encode(Filled(8, 8)).AsSpan(0, 40).ToArray());
        if (cut == false) Write(name, "not a picture"u8.ToArray());

        Assert.Throws(error, () => NativePicture.Decode(path, 1f));
    }
}
