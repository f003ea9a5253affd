/*
 * Stands in for a real game manager in the dispatch tests: each operation is overridden to append
 * its own name and the payload to one list. No override calls its base, so a state change leaves a
 * record here and runs none of the base operation's own work.
 */
namespace PosePatrol.Game.Tests;

/// A game manager that records which operation each state change called, with its payload.
public sealed class RecordingManager : GameManagerBase<RecordingManager>
{
    /// <summary>
    /// Entries stay in call order and are never cleared, so a test that compares the whole list
    /// sees everything since this manager subscribed.
    /// </summary>
    public List<(string Operation, object? Data)> Calls { get; } = new();

    /// <summary>
    /// The name comes from nameof, so renaming an operation changes the recorded text, and the
    /// string literals in the tests' expected data must change with it.
    /// </summary>
    public override void IdleGame(object? data) => Calls.Add((nameof(IdleGame), data));
    public override void LoadGame(object? data) => Calls.Add((nameof(LoadGame), data));
    public override void InitGame(object? data) => Calls.Add((nameof(InitGame), data));
    public override void PlayGame(object? data) => Calls.Add((nameof(PlayGame), data));
    public override void PauseGame(object? data) => Calls.Add((nameof(PauseGame), data));
    public override void ResumeGame(object? data) => Calls.Add((nameof(ResumeGame), data));
    public override void RestartGame(object? data) => Calls.Add((nameof(RestartGame), data));
    public override void NextGame(object? data) => Calls.Add((nameof(NextGame), data));
    /// <summary>
    /// Protected operations can't be called from a test directly; recording them here makes their
    /// dispatch visible.
    /// </summary>
    protected override void WaitingGameOver(object? data) => Calls.Add((nameof(WaitingGameOver), data));
    protected override void WaitingGameComplete(object? data) => Calls.Add((nameof(WaitingGameComplete), data));
    protected override void GameOver(object? data) => Calls.Add((nameof(GameOver), data));
    protected override void CompleteGame(object? data) => Calls.Add((nameof(CompleteGame), data));
    protected override void ReadyGame(object? data) => Calls.Add((nameof(ReadyGame), data));
    public override void RebornContinueGame(object? data) => Calls.Add((nameof(RebornContinueGame), data));
    public override void RebornCheckPointGame(object? data) => Calls.Add((nameof(RebornCheckPointGame), data));
    public override void LoadMain(object? data) => Calls.Add((nameof(LoadMain), data));
    public override void GoToShop(object? data) => Calls.Add((nameof(GoToShop), data));
    public override void LuckyWheel(object? data) => Calls.Add((nameof(LuckyWheel), data));
    public override void Login(object? data) => Calls.Add((nameof(Login), data));
}
