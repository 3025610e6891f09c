namespace Quillmarsh.Game;

/// <summary>
/// The display texts, one file per text group. English only for now: every language reads the
/// English text until the full text table arrives.
/// </summary>
public sealed partial class Translation
{
    // A composed text fills its one placeholder anew on every read.
    static string Compose(string format, string argument) => string.Format(format, argument);
}
