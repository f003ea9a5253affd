namespace PosePatrol.Game;

/// The developer start at a pose or pyramid level: the profile is made to reach that level first.
public static class DevStart
{
    // A player at level N has seen the tutorials of the levels before it; without that the
    // countdown of a later level would wait for a tutorial that only level 0 (or 2) runs.
    public static void MakeProfileReach(UserData user, int n)
    {
        user.level = n;
        user.selectedLevel = -1;
        if (n > 0) user.isTutShowed = true;
        if (n > UIInGame.levelToUnlockHint) user.isHintTutShowed = true;
    }

    // A player offered pyramid level N has passed the first five pose levels and their tutorials.
    public static void MakeProfileReachPyramid(UserData user, int n, bool? tutorialSeen)
    {
        MakeProfileReach(user, Math.Max(user.level, 5));
        user.isSpecialLevel = true;
        user.selectedPyramid = -1;
        user.pyramidLevel = n;
        user.isPyramidTutShowed = tutorialSeen ?? n > 0;
    }
}
