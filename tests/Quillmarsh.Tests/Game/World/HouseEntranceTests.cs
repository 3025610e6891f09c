/*
 * Checks a house door that roles enter, hide behind and leave, and the knock a stranger makes on
 * it. The House helper adds a door at one fixed point and steps the world once, so that the
 * entrance has registered itself in the match's lists before a test looks at it. Going in and
 * coming out use the same DoInteract, DriverEnter and DriverExit calls as other drivables, with
 * m_pDrivable recording who is inside. DoInteract lets an owner in, but for a stranger it becomes
 * a knock that the resident hears.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Worlds;

[Collection("Host")]
public class HouseEntranceTests
{
    static readonly Vector3 Door = new(0, 0, 10);
    const ECharacterType Owner = CharacterContent.HeroKind;

    static HouseEntrance House(InteractWorld w, ECharacterType owner = Owner)
    {
        var entrance = InteractContent.AddHouse(new InteractContent.HouseDoor("House", Door, owner));
        w.Step();
        return entrance;
    }

    [Fact]
    public void The_entrance_point_is_the_bottom_centre_of_its_box_and_it_is_listed_under_each_owner_kind()
    {
        using var w = new InteractWorld();
        var entrance = House(w);
        Assert.Equal(Door.X, entrance.LocalPosCache.X, 4);
        Assert.Equal(Door.Y, entrance.LocalPosCache.Y, 4);
        Assert.Equal(Door.Z, entrance.LocalPosCache.Z, 4);
        Assert.Equal(Translation.KnockDoor, entrance.m_sName);
        // The reach is compared squared: 2.25 stands for a distance of 1.5.
        Assert.Equal(2.25f, entrance.m_fSqrRadius, 4);
        Assert.Contains(entrance, w.Match.m_pAllHouseEntranceList);
        Assert.Contains(entrance, w.Match.m_pAllHouseEntranceDict[Owner]);
        Assert.Contains(Owner, w.Match.m_pAllHouseOwnerHashSet);
        // the box stays where the door was built
        var box = entrance.GetComponent<BoxCollider>()!;
        Assert.Equal(Door.Y + 1.1f, entrance.transform.TransformPoint(box.center).Y, 4);
    }

    [Fact]
    public void An_owner_name_that_is_no_kind_is_skipped_with_a_warning()
    {
        using var w = new InteractWorld();
        var go = new GameObject("Shed");
        // The object stays inactive while the owner names are filled in; activating it turns the
        // names into kinds at once, drops the unknown one and clears the list.
        go.SetActive(false);
        var tag = go.AddComponent<HouseTag>();
        tag.m_pHouseOwnerList = new List<string> { "NoSuchVillager", EnumInfo<ECharacterType>.NameOf(Owner) };
        go.SetActive(true);
        Assert.Equal(new[] { Owner }, tag.m_pHouseOwnerHashSet);
        Assert.Null(tag.m_pHouseOwnerList);
        Assert.True(w.Roles.Log.Contains(LogLevel.Warning, "NoSuchVillager"));
    }

    [Fact]
    public void An_owner_goes_in_hidden_with_button_J_and_comes_out_with_its_gun_08_out_on_its_own_side()
    {
        using var w = new InteractWorld();
        var entrance = House(w);
        // The player starts on the low z side of the door, and must come out on that side: at 10 -
        // 0.8 = 9.2, facing along negative z.
        var player = w.Hero(0, new Vector3(0, 0, 8.5f), 1);
        entrance.DoInteract(player);
        Assert.Same(entrance, player.m_pDrivable);
        Assert.False(player.m_pModel!.gameObject.activeSelf);
        Assert.False(player.m_bIsVisable);
        Assert.True(w.ButtonJShown);
        Assert.Null(player.m_pAcitveItem);
        w.Step();
        player.m_pExitDrivableClock.EndNow();
        player.OnTouchDownJ();
        Assert.True(player.m_pModel.gameObject.activeSelf);
        Assert.False(w.ButtonJShown);
        Assert.Equal(1, InteractWorld.HeldSlot(player));
        var at = player.m_pTransform.position;
        Assert.Equal(0f, at.X, 3);
        Assert.Equal(Door.Z - 0.8f, at.Z, 3);
        Assert.Equal(-1f, player.ForwardCache.Z, 3);
    }

    [Fact]
    public void A_strangers_knock_holds_it_two_seconds_and_the_resident_comes_out_one_unit_facing_the_nearest_outsider()
    {
        using var w = new InteractWorld();
        AudioContent.Register();
        AudioContent.AddSceneSoundManager();
        // Both roles are made the same way, so what makes the knocker a stranger is that the house
        // is given None as its owner kind.
        var entrance = House(w, ECharacterType.None);
        var stranger = w.Hero(-4, new Vector3(3, 0, 7));
        var resident = w.Hero(-5, new Vector3(0, 0, 10.5f));
        // The resident is put inside directly, which bypasses the owner check in DoInteract.
        entrance.DriverEnter(resident, false);
        // Placed again after the steps and entry above, because the exit direction worked out
        // below relies on this exact position.
        Quillmarsh.Tests.Game.Roles.RoleWorld.Place(stranger, new Vector3(3, 0, 7));
        w.Step(2);
        Assert.True(stranger.m_bIsVisable);
        var played = w.Roles.Characters.World.Host.Audio.History;
        // Only sounds added after this count are searched, so an earlier one cannot satisfy the
        // knock check.
        int before = played.Count;
        entrance.DoInteract(stranger);
        w.Step(2);
        Assert.True(resident.m_bHearKnockDoor);
        Assert.False(stranger.m_pLoseControlClock.IsDue());
        // Just over the two second hold, so the clock that was still running above must now be
        // due.
        w.StepSeconds(2.1f);
        Assert.True(stranger.m_pLoseControlClock.IsDue());
        Assert.Contains(played.Skip(before), p => p.Clip.Contains("KnockDoor"));
        entrance.DriverExit(resident);
        // From the door the stranger is at (3, 0, -3), which normalises to about (0.707, 0,
        // -0.707). The resident therefore stands near x 0.707, z 9.293, and faces the same way.
        var toStranger = Vector3.Normalize(new Vector3(3, 0, 7 - Door.Z));
        var at = resident.m_pTransform.position;
        Assert.Equal(toStranger.X, at.X, 3);
        Assert.Equal(Door.Z + toStranger.Z, at.Z, 3);
        Assert.Equal(toStranger.X, resident.ForwardCache.X, 3);
        Assert.False(resident.m_bHearKnockDoor);
        // Coming out clears the heard knock and starts the resident's own loss of control, so it
        // cannot act immediately.
        Assert.False(resident.m_pLoseControlClock.IsDue());
    }
}
