namespace PosePatrol.Game;

/// The story catalogue; loaded with the others, played by nobody yet.
public class PremiumStoryAsset
{
    public List<PremiumStory> allStories = new();

    /// Tool: numbers the stories and their levels by position.
    public void SetIndex()
    {
        for (int i = 0; i < allStories.Count; i++)
        {
            allStories[i].index = i;
            PremiumLevel[] levels = allStories[i].premiumLevels;
            for (int j = 0; j < levels.Length; j++) levels[j].index = j;
        }
    }
}
