/*
 * Exercises the slots that hold a call together with its arguments and run it later. Arguments can
 * be given along with the call in Bind, or separately through SetArguments, and Invoke uses
 * whichever values the slot holds at that moment. The Func variants take both in their constructor
 * and return a result.
 */
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Core;

public class BoundCallTests
{
    [Fact]
    public void Set_invoke_clear_and_replace()
    {
        var slot = new BoundAction0();
        Assert.False(slot.IsSet());
        int first = 0, second = 0;
        slot.Bind(() => first++);
        Assert.True(slot.IsSet());
        // A slot holds one call: the second Bind replaces the first, so only second is counted.
        slot.Bind(() => second++);
        slot.Invoke();
        Assert.Equal((0, 1), (first, second));
        slot.Clear();
        Assert.False(slot.IsSet());
        slot.Invoke(); // an empty slot does nothing
    }

    [Fact]
    public void Captured_argument_is_the_value_at_bind_time()
    {
        var slot = new BoundAction1<int>();
        int seen = 0, value = 5;
        slot.Bind(v => seen = v, value);
        // The slot copied the 5 when it was bound, so changing the local afterwards does not reach
        // it.
        value = 9;
        slot.Invoke();
        Assert.Equal(5, seen);
        Assert.Equal(9, value);
    }

    [Fact]
    public void Late_bound_argument_is_the_last_set_before_invoke_and_survives_clear()
    {
        var slot = new BoundAction1<int>();
        int seen = 0;
        // Arguments may be set before there is a call. The 1 is then overwritten by the 7, the
        // last value before Invoke.
        slot.SetArguments(1);
        slot.Bind(v => seen = v);
        slot.SetArguments(7);
        slot.Invoke();
        Assert.Equal(7, seen);
        // Clear drops the call but leaves the argument field at 7.
        slot.Clear();
        Assert.Equal(7, slot.m_Arg1);
    }

    [Fact]
    public void Wider_arities_pass_their_arguments_in_order()
    {
        string log = "";
        var two = new BoundAction2<string, bool>();
        two.Bind((a, b) => log += $"{a}{b};", "x", true);
        var three = new BoundAction3<int, int, int>();
        three.Bind((a, b, c) => log += $"{a}{b}{c};", 1, 2, 3);
        var five = new BoundAction5<int, int, int, int, int>();
        five.Bind((a, b, c, d, e) => log += $"{a}{b}{c}{d}{e};", 1, 2, 3, 4, 5);
        var six = new BoundAction6<int, int, int, int, int, int>();
        // Bound without arguments; the descending values set next would reveal any swapped
        // position.
        six.Bind((a, b, c, d, e, f) => log += $"{a}{b}{c}{d}{e}{f};");
        six.SetArguments(6, 5, 4, 3, 2, 1);
        two.Invoke(); three.Invoke(); five.Invoke(); six.Invoke();
        Assert.Equal("xTrue;123;12345;654321;", log);
        Assert.Equal(EQuestLikeState.Done, new BoundFunc2<int, int, EQuestLikeState>((a, b) => a + b == 3 ? EQuestLikeState.Done : EQuestLikeState.Running, 1, 2).Invoke());
        Assert.Equal(10, new BoundFunc4<int, int, int, int, int>((a, b, c, d) => a + b + c + d, 1, 2, 3, 4).Invoke());
        Assert.Equal("ab1", new BoundFunc3<string, string, int, string>((a, b, c) => a + b + c, "a", "b", 1).Invoke());
    }

    enum EQuestLikeState { Running, Done }
}
