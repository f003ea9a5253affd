namespace PosePatrol.Engine;

/// One playing instance of a clip: the engine's own record of where it is, kept the same with or without a device.
internal sealed class AudioVoice
{
    public AudioSource Owner = null!;
    public AudioClip Clip = null!;
    public float Position;
    public float VolumeScale;
    public bool Loop;
    public bool OneShot;
    public int BackendVoice;
}
