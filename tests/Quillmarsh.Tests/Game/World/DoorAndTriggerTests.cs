/*
 * Checks the scene pieces that react to players, characters or load: doors, locks, trigger
 * volumes, town objects, navigation blockers and material property blocks. Tests that need a scene
 * open a PropWorld, build the objects by hand and then either step the world or call a trigger
 * handler directly. Much of it turns on timing: some components act as soon as they are added or
 * their object is activated, others only when the world steps. The Door and Blocker helpers hold
 * the set-up that several steps depend on, and Blocker hands its object back inactive for the
 * caller to switch on.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Worlds;

[Collection("Host")]
public sealed class DoorAndTriggerTests
{
    /// <summary>
    /// Only the leaf is a child of the door. The portal and the handle are separate objects linked
    /// through the tag's arrays, so a handle found under the physical door later was put there by
    /// the split.
    /// </summary>
    static DoorTag Door(Vector3 at, out OcclusionPortal portal, out GameObject handle)
    {
        var go = new GameObject("Door");
        go.transform.position = at;
        var leaf = new GameObject("Leaf");
        leaf.transform.SetParent(go.transform, false);
        leaf.AddComponent<BoxCollider>();
        var body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        go.AddComponent<HingeJoint>().axis = Vector3.UnitY;
        portal = new GameObject("Portal").AddComponent<OcclusionPortal>();
        handle = new GameObject("Handle");
        handle.transform.position = at + new Vector3(0.8f, 1f, 0f);
        var tag = go.AddComponent<DoorTag>();
        tag.m_pOcclusionPortalArray = new[] { portal };
        tag.m_pDoorPartArray = new[] { handle };
        return tag;
    }

    [Fact]
    public void A_door_splits_into_a_drawn_copy_without_physics_and_a_hidden_physical_one_that_carries_the_parts()
    {
        using var w = new PropWorld();
        // At z 10 the door is still split but the physical half stays hidden; the next test uses
        // 2.5 to bring it in.
        var tag = Door(new Vector3(0, 0, 10), out var portal, out _);
        w.Step();
        var door = tag.m_pDoorUnit!;
        Assert.Contains(tag, w.Match.m_pAllDoorTagList);
        Assert.Equal(9f, tag.m_fActiveDistance);
        Assert.Empty(tag.GetComponentsInChildren<Collider>(true));
        Assert.True(tag.GetComponent<Rigidbody>() == null);
        Assert.True(tag.GetComponent<HingeJoint>() == null);
        Assert.False(door.gameObject.activeSelf);
        Assert.True(door.GetComponent<DoorTag>() == null);
        Assert.True(door.m_pRigidbody != null);
        Assert.All(door.GetComponentsInChildren<Collider>(true), c => Assert.True(c.enabled));
        // Matched by prefix, so a suffix on the name of the handle under the physical door does
        // not matter.
        Assert.Contains(door.GetComponentsInChildren<Transform>(true), t => t.name.StartsWith("Handle", StringComparison.Ordinal));
        Assert.False(portal.open);
    }

    [Fact]
    public void Near_the_player_the_physical_door_swaps_in_with_its_portals_open_and_switched_off_it_stands_closed()
    {
        using var w = new PropWorld();
        var tag = Door(new Vector3(0, 0, 2.5f), out var portal, out var handle);
        // Several steps, because the door must first be split and then swapped in before the
        // checks below hold.
        w.Step(7);
        var door = tag.m_pDoorUnit!;
        Assert.True(door.m_bActiveGO);
        Assert.False(tag.gameObject.activeSelf);
        Assert.False(handle.activeSelf);
        Assert.True(portal.open);

        // Spin and a 40 degree turn give the switch-off something to undo: it must restore the
        // cached closed rotation and stop the motion, or the door would reappear ajar or still
        // swinging.
        door.m_pRigidbody!.angularVelocity = new Vector3(0, 3, 0);
        door.m_pTransform.rotation = MathQ.Euler(0, 40f, 0);
        door.ActiveDoorUnit = false;
        Assert.Equal(door.m_vQuaternionCache, door.m_pTransform.rotation);
        Assert.Equal(Vector3.Zero, door.m_pRigidbody.angularVelocity);
    }

    [Fact]
    public void A_lock_holds_its_doors_until_its_object_is_first_shown()
    {
        using var w = new PropWorld();
        var left = new GameObject("Left").AddComponent<Rigidbody>();
        var right = new GameObject("Right").AddComponent<Rigidbody>();
        var go = new GameObject("Lock");
        go.SetActive(false);
        var held = go.AddComponent<DoorsLock>();
        held.m_pRigidbodyArray = new[] { left, right };
        // made while hidden: the creation step runs when the quest step shows it
        left.isKinematic = right.isKinematic = true;
        // Stepping with the lock hidden shows that time alone does not release the doors; only
        // activation does, and it acts at once, with no step before the next check.
        w.Step();
        Assert.True(left.isKinematic && right.isKinematic);
        go.SetActive(true);
        Assert.False(left.isKinematic || right.isKinematic);

        var named = new GameObject("FactoryQuest1#Lock");
        var body = new GameObject("Leaf").AddComponent<Rigidbody>();
        named.SetActive(false);
        named.AddComponent<DoorsLock>().m_pRigidbodyArray = new[] { body };
        named.SetActive(true);
        // registered under its quest and hidden, or released when no quest log runs
        Assert.Equal(!named.activeSelf, body.isKinematic);
    }

    /// <summary>
    /// Includes inactive children and takes the first collider found, so it throws for a character
    /// without one. The triggers are given this collider and must find their way from it to the
    /// character.
    /// </summary>
    static Collider BodyOf(Character character) => character.GetComponentsInChildren<Collider>(true)[0];

    [Fact]
    public void The_character_volumes_kill_on_entry_and_exit_and_mark_waiting_and_jumping()
    {
        using var w = new PropWorld();
        var volume = new GameObject("Volume");
        var kill = volume.AddComponent<KillTrigger>();
        var wait = volume.AddComponent<WaitTrigger>();
        var jump = volume.AddComponent<JumpTrigger>();
        var player = w.Player;
        var collider = BodyOf(player);
        var stray = new GameObject("Stray").AddComponent<BoxCollider>();

        kill.OnTriggerEnter(collider);
        Assert.Equal(0f, player.m_pCurrentData.m_fHealth);
        // Health is restored so that the zero after the exit can only come from the exit handler.
        player.m_pCurrentData.m_fHealth = 50f;
        kill.OnTriggerExit(collider);
        Assert.Equal(0f, player.m_pCurrentData.m_fHealth);
        // The stray collider belongs to no character; the check is simply that the call does not
        // throw.
        kill.OnTriggerEnter(stray);

        wait.OnTriggerEnter(collider);
        jump.OnTriggerEnter(collider);
        Assert.True(player.m_bInWaitTrigger && player.m_bInJumpTrigger);
        wait.OnTriggerExit(collider);
        jump.OnTriggerExit(collider);
        Assert.False(player.m_bInWaitTrigger);
        // Leaving clears the waiting mark but not the jumping one, so the two volumes are not
        // symmetrical and code that reads the jump mark cannot take it to mean "still inside".
        Assert.True(player.m_bInJumpTrigger);
    }

    [Fact]
    public void A_touch_destroys_by_tag_and_a_reveal_fires_once_within_its_mask()
    {
        using var w = new PropWorld();
        var target = new GameObject("Crate").AddComponent<DestroyOnTrigger>();
        var other = new GameObject("Other").AddComponent<BoxCollider>();
        var player = new GameObject("Feet") { tag = "Player" }.AddComponent<BoxCollider>();
        target.OnTriggerEnter(other);
        // The step gives a pending destruction time to happen, so the crate surviving it proves
        // that the untagged collider was ignored.
        w.Step();
        Assert.True(target != null);
        target.OnTriggerEnter(player);
        w.Step();
        // The variable still holds a reference; the comparison is true because == treats a
        // destroyed component as null. Assert.Null would look at the reference itself and fail.
        Assert.True(target == null);

        var zone = new GameObject("Zone");
        var cache = new GameObject("Cache");
        cache.transform.SetParent(zone.transform, false);
        var reveal = zone.AddComponent<ActiveGOTrigger>();
        // The mask has only bit 9 set, so layer 8 (1 << 8 = 256) shares no bit with 512 and is
        // refused, while layer 9 passes.
        reveal.m_vLayerMask = new LayerMask { value = 1 << 9 };
        // No step has run yet, so adding the component is what hid the child.
        Assert.False(cache.activeSelf);
        other.gameObject.layer = 8;
        reveal.OnTriggerEnter(other);
        Assert.False(cache.activeSelf);
        other.gameObject.layer = 9;
        reveal.OnTriggerEnter(other);
        Assert.True(cache.activeSelf);
        // Hidden again by hand, and touched before any step, so the trigger must itself remember
        // that it has fired; its removal only shows after the step below.
        cache.SetActive(false);
        reveal.OnTriggerEnter(other);
        Assert.False(cache.activeSelf);
        w.Step();
        Assert.True(zone.GetComponent<ActiveGOTrigger>() == null);
    }

    /// <summary>
    /// The text before # selects the town. With the current town None, both "None" and "0" keep the
    /// object shown and "2" hides it. A name without # stays shown, and so does one with an unknown
    /// town, which is the only case that logs a warning.
    /// </summary>
    [Theory]
    [InlineData("Banner", true)]
    [InlineData("None#Banner", true)]
    [InlineData("0#Banner", true)]
    [InlineData("2#Banner", false)]
    [InlineData("Nowhere#Banner", true)]
    public void A_town_object_stays_only_in_its_town(string name, bool active)
    {
        using var w = new PropWorld();
        // The town must be set before the component is added, because the result is read straight
        // afterwards without a step.
        w.W.Manager.m_eTown = ETown.None;
        var go = new GameObject(name);
        go.AddComponent<TownActiveGo>();
        Assert.Equal(active, go.activeSelf);
        Assert.Equal(name.StartsWith("Nowhere", StringComparison.Ordinal), w.Log.Contains(LogLevel.Warning, "names no town"));
    }

    /// <summary>
    /// The box reaches 1, 2 and 1 from its centre, so x = 1 lies on a face and counts as inside.
    /// Turned by 45 degrees, a point at x = 1.2 has local x and z of about 0.85 in size and is
    /// inside, though it would be outside the unturned box; 1.5 gives about 1.06 and is outside.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, true)]
    [InlineData(1.001f, 0f, 0f, 0f, false)]
    [InlineData(0.5f, -2f, 0.5f, 0f, true)]
    [InlineData(1.2f, 0f, 0f, 45f, true)]
    [InlineData(1.5f, 0f, 0f, 45f, false)]
    public void The_box_test_counts_faces_inside_and_turns_with_the_box(float x, float y, float z, float yaw, bool inside)
    {
        var rotation = MathQ.Euler(0f, yaw, 0f);
        Assert.Equal(inside, CommonTool.InsideOrientedBox(new Vector3(x, y, z), Vector3.Zero, new Vector3(1f, 2f, 1f), Quaternion.Inverse(rotation)));
    }

    static BoxNavMeshObstacle Blocker(Vector3 at, Vector3 size, bool electric, out GameObject effect)
    {
        var go = new GameObject("Fence");
        // Kept inactive so that the box, effect and electric flag are all set before the blocker
        // wakes; the caller activates it afterwards.
        go.SetActive(false);
        go.transform.position = at;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        effect = new GameObject("Effect");
        effect.transform.SetParent(go.transform, false);
        effect.SetActive(false);
        var blocker = go.AddComponent<BoxNavMeshObstacle>();
        blocker.m_pBoxCollider = box;
        blocker.m_pChildRoot = effect;
        blocker.m_bElectricEffect = electric;
        return blocker;
    }

    [Fact]
    public void A_blocker_clears_the_props_and_generators_inside_it_at_load_even_before_they_register()
    {
        using var w = new PropWorld();
        // The box is 4 wide around x = 0, so its face is at x = 2: a prop exactly there is cleared
        // and one at 2.01 survives. Its height of 2 around y = 1 also puts y = 0 on the bottom
        // face.
        var onFace = w.Quarry(new Vector3(2, 0, 5));
        var outside = w.Quarry(new Vector3(2.01f, 0, 5));
        var generator = new GameObject("Generator").AddComponent<ItemGenerator>();
        generator.m_vGeneratorPos = new Vector3(0, 0, 5);
        // Registered by hand, with its position in m_vGeneratorPos, so that the blocker has a
        // generator to find inside its box.
        w.Match.m_pAllUnitGeneratorHashSet.Add(generator);
        // the blocker wakes in the same frame as the props, before they join the lists
        var blocker = Blocker(new Vector3(0, 1, 5), new Vector3(4, 2, 4), false, out var effect);
        blocker.gameObject.SetActive(true);
        w.Step(2);
        Assert.True(onFace == null);
        Assert.True(outside != null);
        Assert.Contains(outside, w.Match.m_pAllPropList);
        // its generation clock then counts from the cut lifetime
        Assert.Equal(0.001f, generator.m_fMaxDestoryTime);
        Assert.True(generator.m_fDestoryTime < GameManager.m_fTime + 0.1f);
        // The electric flag is off here, so the effect must stay hidden; the next test turns it on
        // and expects the opposite.
        Assert.False(effect.activeSelf);
        Assert.InRange(blocker.m_fCheckInterval, 1f, 5f);
    }

    [Fact]
    public void A_character_pushed_into_a_blocker_is_put_on_the_navigation_mesh_within_five_seconds()
    {
        using var w = new PropWorld();
        var ground = GameObject.CreatePrimitive(PrimitiveType.Plane);
        ground.layer = LayerMask.NameToLayer("Ground");
        ground.transform.localScale = new Vector3(4f, 1f, 4f);
        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(0, 1, 8);
        var volume = wall.AddComponent<NavMeshModifierVolume>();
        volume.size = new Vector3(4, 2, 2);
        // Baking comes after the ground and the volume exist, since later changes would not be in
        // the mesh. The volume has the same place and size as the blocker created next.
        NavMesh.Bake();
        var blocker = Blocker(new Vector3(0, 1, 8), new Vector3(4, 2, 2), true, out var effect);
        blocker.gameObject.SetActive(true);
        w.Step();
        Assert.True(effect.activeSelf);
        w.Player.DrivableOrSelfSetPos(new Vector3(0.5f, 0f, 8f));
        // The blocker's check interval lies between 1 and 5 seconds, so 5.1 seconds covers at
        // least one check, whichever interval it got.
        w.StepSeconds(5.1f);
        var at = w.Player.LocalPosCache;
        Assert.False(blocker.Inside(at));
        // Being outside the box is not enough: the character must also stand within 0.2 units of
        // the mesh, or it could not walk on from there.
        Assert.True(NavMesh.SamplePosition(at, out var hit, 0.2f, NavMesh.AllAreas));
        Assert.False(w.Player.m_pActiveCharacterControllerClock.m_bStopped);
    }

    [Fact]
    public void Property_blocks_give_colour_and_tiling_with_the_tiling_one_by_one_by_default()
    {
        using var w = new PropWorld();
        var crate = GameObject.CreatePrimitive(PrimitiveType.Cube);
        crate.AddComponent<SetPropertyBlockColor>().m_vColor = new Color(0.2f, 0.4f, 0.6f, 1f);
        var floor = GameObject.CreatePrimitive(PrimitiveType.Cube);
        floor.AddComponent<SetPropertyBlockTiling>();
        w.Step();
        var block = new MaterialPropertyBlock();
        crate.GetComponent<MeshRenderer>()!.GetPropertyBlock(block);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), block.GetColor("_BaseColor"));
        floor.GetComponent<MeshRenderer>()!.GetPropertyBlock(block);
        // No tiling was set on this component, so these are its defaults: 1 and 1 in the first two
        // parts, 0 and 0 in the last two.
        Assert.Equal(new Vector4(1f, 1f, 0f, 0f), block.GetVector("_BaseMap_OS"));
    }

    [Fact]
    public void A_modifier_volume_gives_way_to_its_wall_and_effect_on_its_first_frame()
    {
        using var w = new PropWorld();
        var go = new GameObject("Barrier");
        var box = go.AddComponent<BoxCollider>();
        // The box starts disabled and the effect hidden, so finding both on afterwards proves that
        // the modifier switched them.
        box.enabled = false;
        var volume = go.AddComponent<NavMeshModifierVolume>();
        var effect = new GameObject("Sparks");
        effect.SetActive(false);
        var modifier = go.AddComponent<BoxNavMeshModifierVolume>();
        modifier.m_pBoxCollider = box;
        modifier.m_pMeshModifierVolume = volume;
        modifier.m_pChildRoot = effect;
        modifier.m_bElectricEffect = true;
        w.Step(2);
        Assert.True(box.enabled);
        Assert.True(effect.activeSelf);
        Assert.True(go.GetComponent<NavMeshModifierVolume>() == null);
        Assert.True(go.GetComponent<BoxNavMeshModifierVolume>() == null);
    }
}
