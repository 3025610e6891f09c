/*
 * Puts a role onto a chair or bed and off it again, and checks what the role, the chair and the
 * match hold at each stage. A test creates an InteractWorld, adds the furniture at one fixed spot
 * through the Chair helper, and then calls DoInteract to sit and DriverExit to stand. The role's
 * m_pDrivable, its held slot and the match's chair list are the shared state that both calls
 * change. The world has to exist before the helper runs, because the helper steps it. The last
 * test takes the player's route through the K and J touch handlers.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Worlds;

[Collection("Host")]
public class ChairTests
{
    static readonly Vector3 ChairAt = new(0, 0, 8);

    /// <summary>
    /// The radius is written to the tag before the step because the chair takes its reach from the
    /// tag, which does not outlive set-up; a value written later would be lost.
    /// </summary>
    static Chair Chair(InteractWorld w, bool lie = false, float radius = 0.5f)
    {
        var chair = InteractContent.AddChair(lie ? "Bed" : "Bench", ChairAt, 0f, lie);
        chair.m_pPropTag!.m_fSqrRadius = radius;
        w.Step();
        return chair;
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void Standing_up_gives_back_the_slot_held_when_sitting_down_or_empty_hands(int slot)
    {
        using var w = new InteractWorld();
        var chair = Chair(w);
        var role = w.Hero(-5, new Vector3(1, 0, 6), slot);
        Assert.Equal(slot, InteractWorld.HeldSlot(role));
        chair.DoInteract(role);
        Assert.Null(role.m_pAcitveItem);
        Assert.Same(chair, role.m_pDrivable);
        // Empty hands are remembered as Unit.Stale, not as the -1 that HeldSlot reports, so the
        // two values must not be compared directly.
        Assert.Equal(slot < 0 ? Unit.Stale : slot, chair.m_iPreSlotIndex);
        chair.DriverExit(role);
        Assert.Equal(slot, InteractWorld.HeldSlot(role));
        Assert.Null(role.m_pDrivable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_AI_stands_up_where_it_was_and_the_player_at_the_seat(bool player)
    {
        using var w = new InteractWorld();
        var chair = Chair(w);
        var from = new Vector3(1.5f, 0, 6.5f);
        // Index 0 makes the player and -5 an AI role; that alone decides where the role ends up on
        // standing.
        var role = w.Hero(player ? 0 : -5, from);
        chair.DoInteract(role);
        var seat = chair.m_pSeat!.position;
        Assert.Equal(seat, role.m_pTransform.position);
        Assert.Equal(player, w.ButtonJShown);
        // A taken chair leaves the match list and stops being interactable; standing up must undo
        // both and clear the owner.
        Assert.DoesNotContain(chair, w.Match.m_pAllChairList);
        Assert.False(chair.m_bInteractable);
        w.Step();
        chair.DriverExit(role);
        var stood = role.m_pTransform.position;
        if (player) Assert.Equal(seat, stood);
        else Assert.Equal(from.X, stood.X, 3);
        if (!player) Assert.Equal(from.Z, stood.Z, 3);
        Assert.False(w.ButtonJShown);
        Assert.Contains(chair, w.Match.m_pAllChairList);
        Assert.True(chair.m_bInteractable);
        Assert.Null(chair.m_pOwner);
    }

    [Fact]
    public void A_role_that_drives_leaves_its_vehicle_before_it_sits()
    {
        using var w = new InteractWorld();
        var chair = Chair(w);
        var role = w.Hero(-5, new Vector3(1, 0, 6));
        // FakeSeat records who left it in m_pExited, which shows that the old vehicle's exit ran
        // and m_pDrivable was not merely overwritten.
        var seat = new GameObject("Car").AddComponent<FakeSeat>();
        role.m_pDrivable = seat;
        chair.DoInteract(role);
        Assert.Same(role, seat.m_pExited);
        Assert.Same(chair, role.m_pDrivable);
    }

    [Fact]
    public void A_dead_role_frees_the_chair_without_getting_its_gun_back()
    {
        using var w = new InteractWorld();
        var chair = Chair(w);
        var role = w.Hero(-5, new Vector3(1, 0, 6), 2);
        chair.DoInteract(role);
        // Health drops while the role is seated, so the exit itself must notice the death: it
        // still frees the chair but skips handing slot 2 back.
        role.m_pCurrentData.m_fHealth = 0f;
        chair.DriverExit(role);
        Assert.Null(role.m_pAcitveItem);
        Assert.Contains(chair, w.Match.m_pAllChairList);
        Assert.Null(role.m_pDrivable);
    }

    /// <summary>
    /// A radius of 2 gives its square, 4, while 0.5 gives 1 and not 0.25, so a small tag radius
    /// does not shrink the reach that far.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 1f)]
    [InlineData(false, 2f, 4f)]
    public void The_prompt_and_reach_come_from_the_tag_which_goes_with_its_colliders(bool lie, float radius, float sqr)
    {
        using var w = new InteractWorld();
        var chair = Chair(w, lie, radius);
        var model = chair.transform.Find("Model")!;
        w.Step();
        Assert.Equal(lie ? Translation.LieDown : Translation.SitDown, chair.m_sName);
        Assert.Equal(sqr, chair.m_fSqrRadius);
        Assert.Null(model.GetComponent<ChairTag>());
        Assert.Null(model.GetComponent<Collider>());
        Assert.NotNull(chair.GetComponent<Collider>());
        Assert.Null(chair.transform.parent);
        Assert.Contains(chair, w.Match.m_pAllChairList);
    }

    [Fact]
    public void The_player_sits_down_with_K_on_a_bench_in_front_of_the_camera_and_gets_up_with_J()
    {
        using var w = new InteractWorld();
        var chair = Chair(w);
        var player = w.Hero(0, new Vector3(0, 0, 6));
        player.m_vLookAtPos = ChairAt + new Vector3(0, 0.3f, 0);
        w.Roles.Characters.Camera.transform.position = new Vector3(0, 1.2f, 5);
        player.m_pTouchDownKClock.EndNow();
        w.Step();
        // Set again after the step, so that nothing the step does to the look point can decide
        // whether the bench is found.
        player.m_vLookAtPos = ChairAt + new Vector3(0, 0.3f, 0);
        player.OnTouchDownK();
        Assert.Same(chair, player.m_pDrivable);
        // Ends the wait on leaving a seat; without it the J press could come too early to count.
        player.m_pExitDrivableClock.EndNow();
        player.OnTouchDownJ();
        Assert.Null(player.m_pDrivable);
    }
}
