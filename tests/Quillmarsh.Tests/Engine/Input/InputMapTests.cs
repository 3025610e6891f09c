/*
 * Checks the text form of the key layout: Parse collects a message for each bad line and carries
 * on, and Format writes text that Parse accepts.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine.Input;

public class InputMapTests
{
    /// <summary>
    /// Names are case-sensitive, so "back" is unknown. The number 27 must be refused as well,
    /// although Enum.TryParse on its own would accept digits.
    /// </summary>
    [Theory]
    [InlineData("Jump = Space", "line 1: there is no press named 'Jump' (the presses are Forward, Back,")]
    [InlineData("back = K", "there is no press named 'back'")]
    [InlineData("Back =", "line 1: Back is given no key; it keeps its default")]
    [InlineData("Back = ,  ,", "Back is given no key")]
    [InlineData("Back = Escap", "line 1: unknown key 'Escap'; Back keeps its default")]
    [InlineData("Back = 27", "unknown key '27'")]
    [InlineData("Back Escape", "line 1: expected 'Name = Key, Key'")]
    [InlineData("= Escape", "expected 'Name = Key, Key'")]
    public void A_bad_line_is_reported_and_leaves_the_default_layout(string line, string expected)
    {
        var problems = new List<string>();
        var map = InputMap.Parse("# a comment\n" + line + "\nA = K\n", problems);
        var problem = Assert.Single(problems);
        Assert.Contains(expected.Replace("line 1", "line 2"), problem);
        var defaults = InputMap.CreateDefault();
        Assert.Equal(defaults.presses.Keys, map.presses.Keys);
        Assert.Equal(defaults.KeysOf("Back"), map.KeysOf("Back"));
        Assert.Equal(new[] { KeyCode.K }, map.KeysOf("A"));   // the good line after it still counts
    }

    [Fact]
    public void The_written_layout_reads_back_without_a_problem()
    {
        var map = InputMap.CreateDefault();
        // Two keys that differ from each other check that the list and its order survive the round
        // trip.
        map.Bind("Back", KeyCode.Backspace, KeyCode.JoystickButton13);
        var problems = new List<string>();
        var read = InputMap.Parse(map.Format(), problems);
        Assert.Empty(problems);
        Assert.Equal(new[] { KeyCode.Backspace, KeyCode.JoystickButton13 }, read.KeysOf("Back"));
    }
}
