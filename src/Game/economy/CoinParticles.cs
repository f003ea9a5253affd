using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Coins that fly over the screens from where they were earned to the coin counter: each
/// blooms out a little, then homes in and vanishes on arrival. Pooled pictures under a
/// rectangle that fills its canvas (positions are canvas units). They fly on game time, as the
/// counter counts: coins earned behind a full-screen ad (which holds the game's time) fly once
/// it has gone, where the player sees them. Nothing is made once enough pictures exist.
public sealed class CoinParticles : Component
{
    private struct Flight
    {
        public Vector2 From, To, Swerve;
        public float Age, Life;
    }

    /// Seconds a coin flies (the longest of a burst).
    public float startLifetime = 1f;

    /// Picture of one coin.
    public Sprite? sprite;

    /// Side of one coin in canvas units.
    public float size = 72f;

    private readonly List<Image> _images = new();
    private Flight[] _flights = new Flight[16];
    private int _count;

    /// Coins in the air now.
    public int particleCount => _count;

    /// Raised as each coin lands.
    public event Action? Arrived;

    /// Flies <paramref name="count"/> coins from one canvas point to another.
    public void Emit(int count, Vector2 from, Vector2 to)
    {
        for (int i = 0; i < count; i++)
        {
            if (_count == _flights.Length) Array.Resize(ref _flights, _flights.Length * 2);
            float angle = GameRandom.Range(0f, MathF.PI * 2f);
            float reach = GameRandom.Range(0.3f, 1f) * MathF.Max(60f, Vector2.Distance(from, to) * 0.25f);
            _flights[_count] = new Flight
            {
                From = from, To = to,
                Swerve = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach,
                Life = MathF.Max(0.05f, startLifetime * GameRandom.Range(0.75f, 1f)),
            };
            Picture(_count).SceneObject.SetActive(true);
            _count++;
        }
        Place();
    }

    protected override void Update()
    {
        if (_count == 0) return;
        float dt = Time.DeltaTime;
        for (int i = 0; i < _count; i++)
        {
            _flights[i].Age += dt;
            if (_flights[i].Age < _flights[i].Life) continue;
            _flights[i] = _flights[--_count];
            _images[_count].SceneObject.SetActive(false);
            i--;
            Arrived?.Invoke();
        }
        Place();
    }

    private void Place()
    {
        for (int i = 0; i < _count; i++)
        {
            ref var f = ref _flights[i];
            float t = Math.Clamp(f.Age / f.Life, 0f, 1f);
            // Blooms out while the pull towards the target builds, so the coins spray then home in.
            var p = Vector2.Lerp(f.From, f.To, t * t) + f.Swerve * (MathF.Sin(t * MathF.PI) * (1f - t * 0.5f));
            _images[i].RectTransform.AnchoredPosition = p;
        }
    }

    private Image Picture(int i)
    {
        while (_images.Count <= i)
        {
            var rt = UiKit.Rect(Transform, "Coin", new Vector2(0.5f), Vector2.Zero, new Vector2(size));
            var image = rt.SceneObject.AddComponent<Image>();
            image.Sprite = sprite;
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            rt.SceneObject.SetActive(false);
            _images.Add(image);
        }
        return _images[i];
    }
}
