/*
 * Sets or clears the compose variable in the real process environment through libc, calls
 * ComposeTable.LeaveEmpty and checks which path the variable then holds.
 */
using System.Runtime.InteropServices;
using PosePatrol.Engine.Raylib;

namespace PosePatrol.Desktop.Tests;

/// The window's compose table: left empty for the game, a file the player named stays.
public sealed class ComposeTableTests
{
    [Theory]
    [InlineData(null, "/dev/null")]
    [InlineData("/home/player/.XCompose", "/home/player/.XCompose")]
    public void LeaveEmpty_PointsAtNothingUnlessThePlayerNamedATable(string? before, string after)
    {
        if (!OperatingSystem.IsLinux()) return;
        // The variable belongs to the whole process, so its earlier value, null when unset, is put
        // back in finally.
        string? saved = Marshal.PtrToStringUTF8(getenv(ComposeTable.Variable));
        try
        {
            if (before == null) unsetenv(ComposeTable.Variable);
            else setenv(ComposeTable.Variable, before, 1);
            ComposeTable.LeaveEmpty();
            Assert.Equal(after, Marshal.PtrToStringUTF8(getenv(ComposeTable.Variable)));
        }
        finally
        {
            if (saved == null) unsetenv(ComposeTable.Variable);
            else setenv(ComposeTable.Variable, saved, 1);
        }
    }

    /// <summary>
    /// The result points into libc's own environment, so it comes back as IntPtr and is copied; a
    /// string return would make the marshaller free it.
    /// </summary>
    [DllImport("libc")]
    private static extern IntPtr getenv(string name);

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc")]
    private static extern int unsetenv(string name);
}
