/*
 * Carries the figures of one ad revenue report, stored exactly as passed in, without checks or
 * conversion.
 */
namespace PosePatrol.Game;

/// A revenue report of the house network: value, currency and the serving network.
public sealed class HouseImpression
{
    public HouseImpression(double value, string currency, string network, string adUnit = "", string instanceName = "", string country = "")
    {
        Value = value;
        Currency = currency;
        Network = network;
        AdUnit = adUnit;
        InstanceName = instanceName;
        Country = country;
    }

    public double Value { get; }
    public string Currency { get; }
    public string Network { get; }
    public string AdUnit { get; }
    public string InstanceName { get; }
    public string Country { get; }
    /// <summary>
    /// Not a constructor argument: it can be set only in an object initializer and otherwise stays
    /// 0.
    /// </summary>
    public double LifetimeRevenue { get; init; }
}
