/*
 * Checks ProcessAge in two ways: the live age against Process.StartTime, within a second either
 * way, and the parsing of stat lines given as text.
 */
using System.Diagnostics;

namespace PosePatrol.Desktop.Tests;

/// The start-up clock reads the process's age as the process object does, from the kernel's own line.
public sealed class ProcessAgeTests
{
    [Fact]
    public void Age_AgreesWithTheProcessObject()
    {
        using var self = Process.GetCurrentProcess();
        double expected = (DateTime.Now - self.StartTime).TotalMilliseconds;
        double age = ProcessAge.Milliseconds();
        Assert.InRange(age, expected - 1000, expected + 1000);
    }

    /// <summary>
    /// The name may itself hold spaces and ')', so fields count from the last ')': in the second
    /// row R is field 3, 1 to 18 are fields 4 to 21, and 31337 is field 22.
    /// </summary>
    [Theory]
    [InlineData("4242 (PosePatrol) S 1 4242 4242 0 -1 4194560 9 0 0 0 0 0 0 0 20 0 1 0 987654 1000 50\n", 987654)]
    [InlineData("7 (a b) c) R 1 2 3 4 5 6 7 8 9 10 11 12 13 14 15 16 17 18 31337 19", 31337)]
    [InlineData("7 (short) R 1 2 3", -1)]
    [InlineData("7 (x) R 1 2 3 4 5 6 7 8 9 10 11 12 13 14 15 16 17 18 soon", -1)]
    [InlineData("no command name", -1)]
    public void StartTicks_ReadsTheTwentySecondField(string stat, long ticks)
        => Assert.Equal(ticks, ProcessAge.StartTicks(stat));
}
