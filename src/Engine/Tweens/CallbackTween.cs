namespace PosePatrol.Engine;

// A delayed call: nothing to animate, the callback runs when the delay is over.
internal sealed class CallbackTween : Tween
{
    private readonly Action _callback;

    public CallbackTween(Action callback) : base(0f)
        => _callback = callback ?? throw new ArgumentNullException(nameof(callback));

    private protected override void Render(float local) { }

    private protected override void Reached() => _callback();
}
