/*
 * Starts a victory animation by setting a type number and a trigger on the character's animator,
 * and withdraws the trigger on exit.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Plays one of twelve victory animations, picked at random on entry.
public class VictoryFiniteState : CharacterFinitState
{
    public const string VictoryTrigger = "Victory";
    public const string VictoryTypeParam = "VictoryType";

    public override void Enter(object? data)
    {
        base.Enter(data);
        if (character == null) return;
        // Forced, so the type lands at once instead of gliding there over DampTime.
        character.SetAnimationFloat(VictoryTypeParam, GameRandom.Range(0, 12), true);
        character.ResetTriggerAnimation(VictoryTrigger);
        character.TriggerAnimation(VictoryTrigger);
    }

    public override void Exit()
    {
        base.Exit();
        character?.ResetTriggerAnimation(VictoryTrigger);
    }
}
