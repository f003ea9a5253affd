using System.Globalization;

namespace PosePatrol.Engine.Tests;

/// A log line starts with the time of day as "HH:mm:ss.fff", as the date formatter writes it.
public sealed class LogStampTests
{
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(9, 5, 3, 7)]
    [InlineData(13, 45, 59, 80)]
    [InlineData(23, 59, 59, 999)]
    public void Stamp_IsTheFormattedTimeOfDay(int hour, int minute, int second, int millisecond)
    {
        var time = new DateTime(2027, 1, 4, hour, minute, second, millisecond);
        Assert.Equal(time.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture), Log.Stamp(time, new char[12]).ToString());
    }
}
