using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// A headless host with a manual clock, a data manager on the fixture content, and the facade;
/// notice toasts are captured.
public abstract class AdsFixture : IDisposable
{
    protected AdsFixture()
    {
        Data = new DataHost();
        Data.Load();
        ToastSeam.Notice = Toasts.Add;
        Facade = new SceneObject(nameof(AdsManager)).AddComponent<AdsManager>();
        Data.Frame();
    }

    protected DataHost Data { get; }

    protected AdsManager Facade { get; }

    protected List<string> Toasts { get; } = new();

    protected List<(AdEvent Event, AdType Type)> Answers { get; } = new();

    protected Action<AdEvent, AdType> Record => (e, t) => Answers.Add((e, t));

    protected UserData User => DataManager.UserData!;

    protected GameConfig Config => DataManager.GameConfig!;

    protected void Advance(double seconds) => Data.Clock.Advance(TimeSpan.FromSeconds(seconds));

    public void Dispose()
    {
        Data.Dispose();
        GC.SuppressFinalize(this);
    }
}
