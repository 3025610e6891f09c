/*
 * Serves as a quest's stored state and as its conditions' result.
 */
namespace Quillmarsh.Game;

public enum EQuestState
{
    None = 0,
    Running = 1,
    WaitingReport = 2,
    Complete = 3,
    Failure = 4,
}
