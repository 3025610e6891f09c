/*
 * Checks three parts of an item that depend on timing or on its owner's body: which audio source
 * plays a clip, how a complex attack pushes the owner, and where the hit test begins. A forced
 * move is started by ComplexParamMotion and carried on by repeated UpdateComplexForce calls, so
 * the test sets GameManager.m_fTime by hand instead of stepping the world. The last test covers a
 * charged use, with a small subclass that counts damage calls. Apart from the sound test, which
 * needs only a bare World, the tests run on a role in a RoleWorld.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Items;

/// <summary>An item's sounds, the pushes of a complex attack on its owner, and where its hit test starts.</summary>
[Collection("Host")]
public class ItemMotionTests
{
    /// <summary>
    /// Returns a melee item created in cell 0 of an emptied role. In spite of the name it is not
    /// drawn: it has its owner, which the motion and hit tests rely on, but it is not the role's
    /// active item.
    /// </summary>
    static Item Held(RoleWorld w, out Role role)
    {
        role = w.Create(CharacterContent.HeroKind, -6, ETeam.TeamA, new Vector3(0, 0, 5));
        // The hand is cleared before the backpack, and only when something is in it, because
        // SwitchItem with an empty hand would draw.
        if (role.m_pAcitveItem != null) role.SwitchItem();
        role.UnLoadAllItem();
        var kind = StaticInfo.Instance.m_pItemInitialData.Values.First(i => CommonTool.HasRootItemType(i.m_iRootItemType, ERootItemType.Melee) && i.m_eEquipType == EEquipType.None).m_eItemType;
        var stack = role.m_pBackPackDataList[0];
        stack.ItemType = kind;
        stack.m_iCount = 1;
        return role.CreateStackItemObject(stack)!;
    }

    /// <summary>
    /// Covers no source, one and two. With none, the call simply has to return without an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_sound_goes_to_a_free_source_or_the_last_one(int sources)
    {
        using var world = new World();
        Item item = null!;
        world.Load("Sounds", () =>
        {
            new GameObject("Ears").AddComponent<AudioListener>();
            var go = new GameObject("Item");
            item = go.AddComponent<Item>();
            for (int i = 0; i < sources; i++)
            {
                var s = go.AddComponent<AudioSource>();
                // Keeps sources silent on creation, so that isPlaying shows nothing but the effect
                // of PlayAudio.
                s.playOnAwake = false;
                item.m_pAudioSourceList.Add(s);
            }
        });
        var a = SoundSynth.Click(0);
        var b = SoundSynth.Click(1);
        // A null list and an empty one must both be ignored and leave every source idle.
        item.PlayAudio(null);
        item.PlayAudio([]);
        Assert.DoesNotContain(item.m_pAudioSourceList, s => s.isPlaying);
        // With one clip in the list the choice is certain, so the asserts can name the exact clip.
        item.PlayAudio([a]);
        if (sources == 0) return;
        Assert.Same(a, item.m_pAudioSourceList[0].clip);
        Assert.True(item.m_pAudioSourceList[0].isPlaying);
        item.PlayAudio([b]);
        if (sources == 1)
        {
            // The lone source is still busy with the first clip, so the new one replaces it; the
            // newest sound wins over the one being played.
            Assert.Same(b, item.m_pAudioSourceList[0].clip);
            Assert.Same(b, item.m_pLastAudioClip);
            return;
        }
        // the second source was free; with both playing the last one takes the next clip
        Assert.Same(b, item.m_pAudioSourceList[1].clip);
        item.PlayAudio([a]);
        Assert.Same(a, item.m_pAudioSourceList[1].clip);
        Assert.Same(a, item.m_pAudioSourceList[0].clip);
    }

    [Fact]
    public void The_sources_are_flat_for_the_players_own_items_only()
    {
        using var w = new RoleWorld();
        var item = Held(w, out var role);
        // The role passed in decides the blend, not the item's current owner: 0.7 places the sound
        // in the world for others, and 0 plays it flat for the player.
        item.SetAudioSpatialForOwner(role);
        Assert.All(item.m_pAudioSourceList, s => Assert.Equal(0.7f, s.spatialBlend));
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(2, 0, 5));
        item.SetAudioSpatialForOwner(player);
        Assert.All(item.m_pAudioSourceList, s => Assert.Equal(0f, s.spatialBlend));
    }

    /// <summary>A stop dead after 0.2 s, then a push forward from 0.3 s that lasts as long as the lose-control time.</summary>
    static ComplexParam Sequence()
    {
        var param = new ComplexParam { m_fLoseControlTime = 0.5f, ActiveCharacterControllerTime = 1f };
        // Passing param to the constructor adds the record to the sequence, in the order of
        // creation. Delays count from the record before, so the push starts at 0.2 + 0.1 = 0.3 s.
        var stop = new ForceParam(param) { m_eForceType = EForceType.None, m_fDelay = 0.2f, m_vForceDir = StaticInfo.InvalidPos };
        var push = new ForceParam(param) { m_eForceType = EForceType.Velocity, m_fDelay = 0.1f, m_vForceDir = new Vector3(0, 0, 100f) };
        return param;
    }

    [Fact]
    public void The_force_sequence_runs_at_the_owners_animation_speed_and_rests_on_its_last_record()
    {
        using var w = new RoleWorld();
        var item = Held(w, out var role);
        var body = role.m_pCharacterController!;
        // With no rotation the push along local Z stays along world Z, which keeps the expected
        // velocity simple.
        role.LocalQuaternionCache = Quaternion.Identity;
        // Animation speed 2 halves the times of the sequence: 0.5 s without control becomes 0.25,
        // and the delays of 0.2 and 0.1 become 0.1 and 0.05.
        role.m_pTemporaryAnimationSpeedClock.Set(1000f, 2f);
        item.m_pComplexParam = Sequence();
        float t0 = GameManager.m_fTime;
        GameManager.m_fDeltaTime = 0.02f;

        item.ComplexParamMotion();
        Assert.Equal(t0 + 0.25f, role.m_pLoseControlClock.m_fEndTime, 4);
        Assert.Equal(0, item.m_iForceParamIndex);
        Assert.Equal(t0 + 0.1f, item.m_pDelayClock.m_fEndTime, 4);
        Assert.False(role.m_bIsKinematicCharacterController);

        // A made-up velocity acts as a marker: at 0.09 the first delay of 0.1 is still running, so
        // the update must not touch it.
        body.velocity = new Vector3(1, 2, 3);
        GameManager.m_fTime = t0 + 0.09f;
        item.UpdateComplexForce();
        Assert.Equal(new Vector3(1, 2, 3), body.velocity);

        // The delay counts as over at the exact moment it ends. The stop zeroes the velocity and
        // the next record is loaded in the same call.
        GameManager.m_fTime = t0 + 0.1f;
        item.UpdateComplexForce();
        Assert.Equal(Vector3.Zero, body.velocity);
        Assert.Equal((1, EForceType.Velocity), (item.m_iForceParamIndex, item.m_eForceType));
        // The push waits until 0.1 + 0.05 = 0.15 and then lasts the halved lose-control time, so
        // it ends at 0.15 + 0.25 = 0.4.
        Assert.Equal(t0 + 0.15f, item.m_pDelayClock.m_fEndTime, 4);
        Assert.Equal(t0 + 0.4f, item.m_pForceEndClock.m_fEndTime, 4);

        GameManager.m_fTime = t0 + 0.12f;
        item.UpdateComplexForce();
        Assert.Equal(Vector3.Zero, body.velocity);

        GameManager.m_fTime = t0 + 0.2f;
        item.UpdateComplexForce();
        // The force of 100 is multiplied by the fixed frame time: 100 × 0.02 = 2. The doubled
        // animation speed shortens the times but does not enlarge this value.
        Assert.Equal(2f, body.velocity.Z, 3);

        GameManager.m_fTime = t0 + 0.41f;
        item.UpdateComplexForce();
        // After the last record the index stays at 1 while the type and both clocks are reset.
        // That stops further updates, as the untouched velocity at t0 + 1 shows.
        Assert.Equal((1, EForceType.None), (item.m_iForceParamIndex, item.m_eForceType));
        Assert.True(item.m_pForceEndClock.m_bStopped && item.m_pDelayClock.m_bStopped);
        body.velocity = Vector3.One;
        GameManager.m_fTime = t0 + 1f;
        item.UpdateComplexForce();
        Assert.Equal(Vector3.One, body.velocity);
    }

    /// <summary>
    /// Both a missing record and one without forces must leave the lose-control clock as it was,
    /// with index -1 meaning that no sequence has been started.
    /// </summary>
    [Fact]
    public void No_record_or_no_forces_leave_the_owner_alone()
    {
        using var w = new RoleWorld();
        var item = Held(w, out var role);
        float end = role.m_pLoseControlClock.m_fEndTime;
        item.m_pComplexParam = null;
        item.ComplexParamMotion();
        item.UpdateComplexForce();
        item.m_pComplexParam = new ComplexParam();
        item.ComplexParamMotion();
        item.UpdateComplexForce();
        Assert.Equal(end, role.m_pLoseControlClock.m_fEndTime);
        Assert.Equal(-1, item.m_iForceParamIndex);
    }

    /// <summary>
    /// Single parts move m_pCastStart, while the two-handed part leaves it alone and fills the list
    /// with two starts. Mouth adds one entry if the role has a mouth slot and none otherwise.
    /// "unchanged" means the start set beforehand must survive.
    /// </summary>
    [Theory]
    [InlineData(EBodyPart.None, "default", 0)]
    [InlineData(EBodyPart.RightHand, "right", 0)]
    [InlineData(EBodyPart.LeftHand, "left", 0)]
    [InlineData(EBodyPart.Hip, "hip", 0)]
    [InlineData(EBodyPart.LeftItem, "unchanged", 0)]
    [InlineData(EBodyPart.RightHandLeftHand, "unchanged", 2)]
    [InlineData(EBodyPart.Mouth, "unchanged", 0)]
    public void The_hit_test_starts_at_the_records_body_part(EBodyPart part, string start, int listed)
    {
        using var w = new RoleWorld();
        var item = Held(w, out var role);
        var marker = new GameObject("Marker").transform;
        item.m_pDefaultCastStart = new GameObject("Default").transform;
        item.m_vDefaultPhysicalSize = new Vector3(1, 2, 3);
        // The marker is neither the default start nor a body part, so a start that was left alone
        // can be told from one that was set.
        item.m_pCastStart = marker;
        item.m_pCastStartList.Clear();
        item.m_pComplexParam = new ComplexParam { m_eBodyPart = part };
        item.ComplexParamCastSize();
        // A record without a size of its own falls back to the item's default size; the second
        // call below gives it one, which then takes precedence.
        Assert.Equal(new Vector3(1, 2, 3), item.m_vPhysicalSize);
        var expected = start switch
        {
            "default" => item.m_pDefaultCastStart,
            "right" => role.m_pRightHand,
            "left" => role.m_pLeftHand,
            "hip" => role.m_pHip,
            _ => marker,
        };
        Assert.Same(expected, item.m_pCastStart);
        Assert.Equal(listed + (part == EBodyPart.Mouth && role.m_pMouthSlot != null ? 1 : 0), item.m_pCastStartList.Count);

        item.m_pComplexParam.m_vPhysicalSize = new Vector3(0.5f, 0.5f, 0.5f);
        item.ComplexParamCastSize();
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), item.m_vPhysicalSize);
    }

    /// <summary>
    /// Replaces the damage step by a counter, so the test can see when a release would deal damage
    /// without needing a target to hit.
    /// </summary>
    sealed class CountingItem : Item
    {
        public int m_iDamage;
        public override void OnDamage() => m_iDamage++;
    }

    [Fact]
    public void A_charged_use_starts_its_rate_clock_and_deals_its_damage_on_release_only_while_charging()
    {
        using var w = new RoleWorld();
        var role = w.Create(CharacterContent.HeroKind, -6, ETeam.TeamA, new Vector3(0, 0, 5));
        var item = new GameObject("Counting").AddComponent<CountingItem>();
        // This item comes from neither a pool nor a cell, so its owner and definition are set by
        // hand. ResetCurrentData must come after them, since it builds the current values and the
        // rate clock from the definition.
        item.m_pOwner = role;
        item.m_pInitialData = new ItemInitial { Frequency = 0.8f, m_fAttack = 10f };
        item.ResetCurrentData();
        // The clock is due from the start, so a first use need not wait; starting a charge then
        // sets it 0.8 s ahead.
        Assert.True(item.m_pFrequencyClock!.IsDue());
        item.OnChargeStart();
        Assert.Equal(EChargeState.Start, role.m_eChargeState);
        Assert.Equal(GameManager.m_fTime + 0.8f, item.m_pFrequencyClock.m_fEndTime, 3);
        role.PressAAnimator = 0;
        // The state is still Start here, so the release presses the animation but deals no damage;
        // only after Charging does it reach OnDamage.
        item.OnChargeEnd();
        Assert.Equal((0, 1), (item.m_iDamage, role.m_iPressAAnimator));
        role.m_eChargeState = EChargeState.Charging;
        item.OnChargeEnd();
        Assert.Equal((1, EChargeState.Damage), (item.m_iDamage, role.m_eChargeState));

        role.m_pCurrentData.m_fAttack = 5f;
        role.m_pTemporaryAttackClock.Set(10f, 2f);
        // The owner's attack is added before the temporary factor applies: (10 + 5) × 2 = 30.
        // Without an owner the item's own 10 is left.
        Assert.Equal(30f, item.Attack(), 3);
        item.m_pOwner = null;
        Assert.Equal(10f, item.Attack());
    }
}
