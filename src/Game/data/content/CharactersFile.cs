namespace PosePatrol.Game;

/// Shape of content/characters.json.
/// Fields the loader must see are nullable, so that a missing one is told apart from a zero.
internal sealed class CharactersFile
{
    public int? totalPosePerCharacter;
    public string[]? allSprites;
}
