namespace PosePatrol.Game;

/// The character catalogue: pose images of every character.
public class CharacterSetting
{
    public List<CharacterData> characters = new();
    public int totalPosePerCharacter;
    public string[] allSprites = Array.Empty<string>();

    /// Splits `allSprites` into characters of `totalPosePerCharacter` poses; a partial tail is unused.
    public void FillCharactersList()
    {
        characters.Clear();
        characters = new List<CharacterData>();
        int count = totalPosePerCharacter > 0 ? allSprites.Length / totalPosePerCharacter : 0;
        for (int i = 0; i < count; i++)
        {
            var character = new CharacterData { index = i };
            for (int j = 0; j < totalPosePerCharacter; j++)
                character.poseDatas.Add(new PoseData { index = j, sprite = allSprites[i * totalPosePerCharacter + j] });
            characters.Add(character);
        }
    }

    /// The first entry standing for `type`, or none.
    public CharacterData? GetCharacter(CharacterType type) => characters.Find(c => c.index == (int)type);

    /// The pose image of `type` in `pose` (by list position), or none.
    public string? GetPoseSprite(CharacterType type, Pose pose)
    {
        CharacterData? character = GetCharacter(type);
        int p = (int)pose;
        return character != null && p >= 0 && p < character.poseDatas.Count ? character.poseDatas[p].sprite : null;
    }
}
