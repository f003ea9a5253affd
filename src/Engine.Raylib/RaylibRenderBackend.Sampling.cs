using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PosePatrol.Engine.Raylib;

public sealed partial class RaylibRenderBackend
{
    // Per texture handle: whether it samples point-wise now, whether it ever had to go back, and
    // the batch it was last drawn in. Draws wait in raylib's batch and read the filter when it is
    // flushed, so a texture's filter changes only when none of its draws is waiting, or after a flush.
    private readonly List<Sampling> _sampling = new() { default };
    private int _batch;

    private struct Sampling
    {
        public bool Point;
        public bool Mixed;
        public int Batch;
    }

    /// Number of the batch being filled; raised at each flush the backend makes.
    private void Flushed() => _batch++;

    // Bilinear is right for every draw; point sampling reads one texel a pixel instead of four and
    // gives the same pixels for a pixel-exact draw. A texture drawn both ways goes back once, with
    // a flush if it waits in the batch, and then stays bilinear.
    private void ChooseSampling(int id, in Texture2D texture, bool exact)
    {
        if (id <= 0 || id >= _sampling.Count) return;
        ref var s = ref CollectionsMarshal.AsSpan(_sampling)[id];
        bool waiting = s.Batch == _batch;
        if (exact && !s.Point && !s.Mixed && !waiting && _mask.Mode == MaskMode.None)
        {
            RL.SetTextureFilter(texture, TextureFilter.Point);
            s.Point = true;
        }
        else if (!exact && s.Point)
        {
            if (waiting)
            {
                Rlgl.DrawRenderBatchActive();
                Flushed();
            }
            RL.SetTextureFilter(texture, UploadFilter(texture));
            s.Point = false;
            s.Mixed = true;
        }
    }

    // After the draw is in the batch (it may have flushed on the way).
    private void MarkDrawn(int id)
    {
        if (id > 0 && id < _sampling.Count) CollectionsMarshal.AsSpan(_sampling)[id].Batch = _batch;
    }

    private static TextureFilter UploadFilter(in Texture2D texture) => texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear;

    private void TrackSampling(int id)
    {
        while (_sampling.Count <= id) _sampling.Add(default);
        _sampling[id] = default;
    }
}
