namespace PosePatrol.Game;

/// The pose images of one character.
public class CharacterData
{
    /// The `CharacterType` value this entry stands for.
    public int index;

    public List<PoseData> poseDatas = new();
}
