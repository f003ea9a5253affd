using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The pictures of the house network's creatives for one run: each decoded on a worker the first time a load
/// may need it and uploaded on the main thread when ready, so a fill during play never decodes in a frame.
internal sealed class HouseCreativeArt
{
    /// Test seam: decode on the main thread, so a fixed-step test sees each fill on the same frame however
    /// busy the machine is (the game decodes on workers).
    internal static bool decodeOnMainThread;

    private readonly Dictionary<string, SpriteDecode> _art = new(StringComparer.Ordinal);

    /// Starts decoding a creative's picture unless it is under way or made (nothing without a host).
    public void Prefetch(HouseCreative creative)
    {
        if (GameHost.Current is not { } host || _art.ContainsKey(creative.ArtPath)) return;
        _art[creative.ArtPath] = new SpriteDecode(host.Render.Backend, creative.ArtPath, host.Render.Sprites.PictureScale, decodeOnMainThread);
    }

    /// Whether a creative's picture has been made or has failed; a failure is forgotten, so a later load tries
    /// again. Without a host there is no picture to wait for.
    public bool IsSettled(HouseCreative creative, out bool failed)
    {
        failed = false;
        if (GameHost.Current is not { } host || !_art.TryGetValue(creative.ArtPath, out var decode)) return true;
        if (!decode.Poll()) return false;
        failed = decode.Failed;
        if (failed) _art.Remove(creative.ArtPath);
        return true;
    }

    /// The creative's picture, once made.
    public Sprite? Of(HouseCreative creative) => _art.TryGetValue(creative.ArtPath, out var decode) ? decode.Sprite : null;
}
