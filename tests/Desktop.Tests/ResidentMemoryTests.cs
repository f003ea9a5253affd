using System.Diagnostics;

namespace PosePatrol.Desktop.Tests;

/// The monkey's resident-memory sample reads what the process object reports, and taking it makes no
/// garbage (it is taken every second of a soak run whose heap it watches).
public sealed class ResidentMemoryTests
{
    [Fact]
    public void Sample_MatchesTheWorkingSet_AndAllocatesNothing()
    {
        using var resident = new ResidentMemory();
        resident.Bytes();
        long before = GC.GetAllocatedBytesForCurrentThread();
        long bytes = 0;
        for (int i = 0; i < 100; i++) bytes = resident.Bytes();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        using var self = Process.GetCurrentProcess();
        long working = self.WorkingSet64;
        if (OperatingSystem.IsLinux()) Assert.Equal(0, allocated);
        Assert.InRange(bytes, working * 9 / 10, working * 11 / 10);
    }

    [Theory]
    [InlineData("12345 678 90 1 0 2 0\n", 678)]
    [InlineData("1 2", 2)]
    [InlineData("12345", -1)]
    [InlineData("12345 x", -1)]
    [InlineData("", -1)]
    public void SecondField_ReadsTheResidentPages(string statm, long pages)
        => Assert.Equal(pages, ResidentMemory.SecondField(System.Text.Encoding.ASCII.GetBytes(statm)));
}
