using PosePatrol.ContentTools.Characters;

namespace PosePatrol.ContentTools.Officer;

// One named animation as a frame sequence; the officer plays one at a time.
public sealed record OfficerAnimation(string Name, int Fps, bool Loop, IReadOnlyList<PoseRig> Frames, CharacterLook Look)
{
    public string FramePath(int i) => $"sprites/officer/{Name}_{i}.png";
}
