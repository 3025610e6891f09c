/*
 * Checks when the in-game panel refuses to open the transmit panel or the backpack, and how the
 * backpack words a role's status. World creates a match with its panel and one hero as the player;
 * a test changes that hero's state, calls the panel, and counts the refusals in the log. The
 * caller owns the returned RoleWorld and must dispose it.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Inventory;

/// <summary>The in-game panel's buttons that refuse, and the backpack's status text for a live role.</summary>
[Collection("Host")]
public class HudButtonTests
{
    /// <summary>
    /// The hero must be entered as the match's player, since the panel's refusals are tested
    /// through that role's state.
    /// </summary>
    static (RoleWorld w, Role player) World()
    {
        var w = new RoleWorld(panel: true);
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 3));
        w.Match.m_pPlayer = player;
        return (w, player);
    }

    /// <summary>
    /// Counts info lines that equal the text exactly, so a repeated refusal shows up as a higher
    /// number.
    /// </summary>
    static int Said(RoleWorld w, string text) => w.Log.Lines.Count(l => l.level == LogLevel.Info && l.message == text);

    /// <summary>
    /// The limit itself is allowed: 11.9 seconds after a hit still refuses, 12 does not.
    /// </summary>
    [Theory]
    [InlineData(11.9f, 1)]
    [InlineData(12f, 0)]
    [InlineData(30f, 0)]
    public void The_transmit_button_refuses_within_twelve_seconds_of_a_hit(float since, int refusals)
    {
        var (w, player) = World();
        using (w)
        {
            // Moves the clock on first, so that hits 11.9 and 12 seconds back do not depend on a
            // time before the match began.
            w.StepSeconds(13f);
            player.m_fBeAttackedTime = GameManager.m_fTime - since;
            w.Panel!.ShowTransmitPanel();
            Assert.Equal(refusals, Said(w, Translation.CannotTransferInBattle));
        }
    }

    [Fact]
    public void The_backpack_button_refuses_while_aiming()
    {
        var (w, player) = World();
        using (w)
        {
            player.m_bAim = true;
            w.Panel!.ShowBackPackPanel();
            Assert.Equal(1, Said(w, Translation.CannotOpenBackpackInAimingState));
            player.m_bAim = false;
            w.Panel.ShowBackPackPanel();
            // The count is still the one from the first call, so the second call was not refused.
            Assert.Equal(1, Said(w, Translation.CannotOpenBackpackInAimingState));
        }
    }

    [Fact]
    public void The_status_text_gives_one_decimal_and_armour_as_truncated_percentages()
    {
        var (w, player) = World();
        using (w)
        {
            var panel = new GameObject("Backpack").AddComponent<BackPackPanel>();
            // 0.999 must give 99, where rounding would give 100. The float 0.7 lies slightly below
            // 0.7: multiplied by 100 in single precision it gives 70, but in double precision it
            // would truncate to 69.
            player.m_fHeadArmor = 1.5f;
            player.m_fBodyArmor = 0.999f;
            player.m_fLimbArmor = 0.7f;
            w.Match.m_iLevel = 3;
            w.Match.m_iExp = 42;
            var text = panel.StatusText(player);
            var inv = System.Globalization.CultureInfo.InvariantCulture;
            var expected = string.Format(inv, Translation.HealthAttackPowerHeadDamageChestDamageLimbDamage,
                player.MaxHealth().ToString("F1", inv), player.m_pCurrentData.m_fHealth.ToString("F1", inv),
                (player.m_pAcitveItem != null ? player.m_pAcitveItem.Attack() : 0f).ToString("F1", inv),
                player.MaxSpeed().ToString("F1", inv), "150", "99", "70", "3", "42");
            Assert.Equal(expected, text);
        }
    }
}
