using PosePatrol.Engine;

namespace PosePatrol.Content.Tests;

// Every committed picture and sound decodes in full: the headless runs read only the PNG
// headers and play no sound, so a cut or damaged file would otherwise reach players unseen.
public sealed class MediaFileTests
{
    public static TheoryData<string> Pictures() => Files("*.png");

    public static TheoryData<string> Sounds() => Files("*.wav");

    private static TheoryData<string> Files(string pattern)
    {
        var data = new TheoryData<string>();
        foreach (string file in Directory.EnumerateFiles(ContentFiles.Root, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            data.Add(Path.GetRelativePath(ContentFiles.Root, file));
        return data;
    }

    // Each PNG decodes to the size its header states, every chunk and the pixel data intact.
    [Theory]
    [MemberData(nameof(Pictures))]
    public void Picture_DecodesInFull(string file)
    {
        byte[] bytes = File.ReadAllBytes(ContentFiles.Full(file));
        RgbaImage image = PngDecoder.Decode(bytes);
        Assert.Equal((PngHeaderWidth(bytes), PngHeaderHeight(bytes)), (image.Width, image.Height));
    }

    // Each WAV is whole PCM with samples.
    [Theory]
    [MemberData(nameof(Sounds))]
    public void Sound_IsWholePcm(string file)
    {
        Assert.Null(WavCheck.Problem(File.ReadAllBytes(ContentFiles.Full(file))));
    }

    // The checks catch what they are for: a cut file or a damaged byte of a real one.
    [Theory]
    [InlineData("sprites/app_icon.png", "cut")]
    [InlineData("sprites/app_icon.png", "flip")]
    [InlineData("Resources/Sounds/sfx_click.wav", "cut")]
    [InlineData("Resources/Sounds/sfx_click.wav", "header")]
    public void DamagedCopy_IsCaught(string file, string damage)
    {
        byte[] bytes = File.ReadAllBytes(ContentFiles.Full(file));
        if (damage == "cut") bytes = bytes[..(bytes.Length * 2 / 3)];
        else if (damage == "flip") bytes[bytes.Length / 2] ^= 0x10;
        else bytes[22] = 7; // seven channels
        if (file.EndsWith(".png")) Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(bytes));
        else Assert.NotNull(WavCheck.Problem(bytes));
    }

    private static int PngHeaderWidth(byte[] png) => System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));

    private static int PngHeaderHeight(byte[] png) => System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
}
