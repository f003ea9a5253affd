using PosePatrol.Engine.Raylib;

namespace PosePatrol.Desktop.Tests;

/// The window's mouse: the presses and releases counted between two polls become frames in which
/// every press and every release shows, even when both came within one poll.
public sealed class MouseClickEdgesTests
{
    // Each row: per poll, the button's state at the poll, the presses and the releases since the
    // last one; and the held state the frames report.
    [Theory]
    [InlineData("0:0:0 1:1:0 1:0:0 0:0:1 0:0:0", "01100")]
    [InlineData("0:0:0 0:1:1 0:0:0 0:0:0", "0100")]
    [InlineData("1:1:0 1:1:1 1:0:0 0:0:1", "1010")]
    [InlineData("0:1:1 0:1:1 0:0:0", "100")]
    public void EveryPressAndReleaseShowsInAFrame(string polls, string held)
    {
        var edges = new ClickEdges();
        var seen = "";
        foreach (var poll in polls.Split(' '))
        {
            var f = poll.Split(':');
            seen += edges.Next(f[0] == "1", int.Parse(f[1]), int.Parse(f[2])) ? '1' : '0';
        }
        Assert.Equal(held, seen);
    }

    // The shipped Linux library carries the symbol table the hook needs, with GLFW's setter and raylib's callback in it.
    [Fact]
    public void ShippedLinuxLibrary_NamesTheButtonCallbackPair()
    {
        string library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        Assert.True(File.Exists(library), library);
        var symbols = ElfSymbols.Read(library, "glfwSetMouseButtonCallback", "MouseButtonCallback", "IsMouseButtonDown", "NoSuchSymbol");
        Assert.Equal(3, symbols.Count);
        Assert.All(symbols.Values, v => Assert.True(v > 0));
    }

    // A file that is not such a library yields nothing, without an error.
    [Fact]
    public void NotAnElfFile_FindsNothing()
    {
        string file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, "not a library");
            Assert.Empty(ElfSymbols.Read(file, "MouseButtonCallback"));
            Assert.Empty(ElfSymbols.Read(file + ".missing", "MouseButtonCallback"));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
