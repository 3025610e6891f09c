/*
 * Assembles one animator controller per body kind and keeps it for reuse. Get guards the cache
 * with a lock and calls Build on a miss. Build declares the fixed parameters, turns the clips of
 * the kind into base-layer states, wires movement, held, death and hit transitions, then lets Link
 * add trigger transitions for the rest. AddActionLayer does the same for the three layers above,
 * where only bipeds receive states.
 */
namespace Quillmarsh.Engine;

/// <summary>
/// A standard controller per body kind over its clip library: every clip as a state of the base layer,
/// the parameters the game writes, "XToY" triggers, bool-held states, and the game's four layers
/// (0 base, 1 shield, 2 upper body, 3 full body).
/// </summary>
public static class BodyControllers
{
    public static readonly string[] FloatParameters =
    {
        "MovementX", "MovementZ", "MovementY", "HitX", "HitZ", "HitForce", "PressA", "PressB",
        "AttackDirection", "MagicDirection", "EmotionIndex", "Jump", "JumpLeg", "LoadSlot", "IKWeight",
    };

    /// <summary>Bools that hold a base-layer state while set.</summary>
    public static readonly string[] HeldStates = { "Crouch", "Climb", "Sit", "Lie", "Ride", "Gather", "Fallen" };
    public static readonly string[] OtherBools = { "Grounded", "Die", "Catch" };

    static readonly string[] s_shield = { "SkillB", "BlockRecoil" };
    static readonly string[] s_upper = { "BeHit", "Switch", "PickUp", "SkillC", "Throw", "SkillA", "Shoot", "Aim", "UseItem", "BeBlock" };
    static readonly string[] s_full = { "SkillV", "SkillD", "SkillE", "SkillF", "SkillG" };

    static readonly Dictionary<BodyKind, AnimatorController> s_controllers = new();

    /// <summary>
    /// Callers asking for the same kind share one instance, so a change made to it shows on each
    /// body using it. Build, called directly, makes a fresh controller and leaves the cache alone.
    /// </summary>
    public static AnimatorController Get(BodyKind kind)
    {
        lock (s_controllers)
        {
            if (!s_controllers.TryGetValue(kind, out var c)) s_controllers[kind] = c = Build(kind);
            return c;
        }
    }

    public static AnimatorController Build(BodyKind kind)
    {
        var lib = ClipLibrary.For(kind);
        var c = new AnimatorController(kind + " body");
        foreach (var f in FloatParameters) c.AddParameter(f, AnimatorControllerParameterType.Float);
        // PressA is the speed parameter of the skill states below, so it starts at 1 to play them
        // at normal speed until the game writes another value.
        foreach (var p in c.parameters) if (p.name == "PressA" || p.name == "PressB") p.defaultFloat = 1f;
        foreach (var b in HeldStates) c.AddParameter(b, AnimatorControllerParameterType.Bool);
        foreach (var b in OtherBools) c.AddParameter(b, AnimatorControllerParameterType.Bool);
        // Counts back over the three OtherBools just added, so this must run before the next
        // AddParameter, and Grounded must stay first of three.
        c.parameters[c.parameters.Count - 3].defaultBool = true; // Grounded
        c.AddParameter("AnyStateToBeHit", AnimatorControllerParameterType.Trigger);

        bool biped = kind is BodyKind.Human or BodyKind.Zombie or BodyKind.Boss;
        var baseLayer = c.AddLayer("Base");
        baseLayer.iKPass = true;
        var sm = baseLayer.stateMachine;
        var idle = sm.AddState("Idle", lib.Motion("Idle"));
        sm.defaultState = idle;
        foreach (var name in lib.names)
        {
            // Idle was already added by hand as the default state; adding it again would duplicate
            // it.
            if (name == "Idle") continue;
            var s = sm.AddState(name, lib.Motion(name));
            if (name.StartsWith("SkillA", StringComparison.Ordinal)) s.speedParameter = "PressA";
        }
        var move = sm.FindState("Move");
        if (move != null)
        {
            // Four separate transitions act as an "or": movement beyond 0.1 either way on either
            // axis starts Move. The way back chains its conditions as an "and", so Z at 0 with X
            // at -0.3 stays in Move until X is inside the band too.
            foreach (var (p, mode) in new[] { ("MovementZ", AnimatorConditionMode.Greater), ("MovementX", AnimatorConditionMode.Greater) })
                idle.AddTransition(move).AddCondition(mode, 0.1f, p).duration = 0.2f;
            foreach (var p in new[] { "MovementZ", "MovementX" })
                idle.AddTransition(move).AddCondition(AnimatorConditionMode.Less, -0.1f, p).duration = 0.2f;
            var back = move.AddTransition(idle);
            back.duration = 0.25f;
            back.AddCondition(AnimatorConditionMode.Less, 0.1f, "MovementZ").AddCondition(AnimatorConditionMode.Greater, -0.1f, "MovementZ")
                .AddCondition(AnimatorConditionMode.Less, 0.1f, "MovementX").AddCondition(AnimatorConditionMode.Greater, -0.1f, "MovementX");
        }
        foreach (var held in HeldStates)
        {
            var s = sm.FindState(held);
            if (s == null) continue;
            // Entry is from any state while the bool is set, and clearing it leads to Idle. A kind
            // without a clip of that name just lacks the state.
            sm.AddAnyStateTransition(s).AddCondition(AnimatorConditionMode.If, 0, held).duration = 0.2f;
            s.AddTransition(idle).AddCondition(AnimatorConditionMode.IfNot, 0, held).duration = 0.25f;
        }
        var die = sm.FindState("Die");
        // No transition out of Die is added, since the linking loop below skips it too.
        if (die != null) sm.AddAnyStateTransition(die).AddCondition(AnimatorConditionMode.If, 0, "Die").duration = 0.15f;
        // Bipeds take the hit on the UpperBody layer instead, through the same trigger.
        if (!biped && sm.FindState("BeHit") is { } hit)
            sm.AddAnyStateTransition(hit).AddCondition(AnimatorConditionMode.If, 0, "AnyStateToBeHit").duration = 0.05f;
        foreach (var s in sm.states)
        {
            // The skipped states already have their own ways in and out.
            if (s == idle || s == move || s == die || Array.IndexOf(HeldStates, s.name) >= 0) continue;
            // Idle must be linked first: Link adds a way back only when the state has none, so a
            // state entered from Move also returns to Idle.
            Link(c, idle, s);
            if (move != null) Link(c, move, s);
        }

        // Other kinds still get these layers, holding just an empty Idle, so the layer numbers
        // match for all kinds.
        AddActionLayer(c, lib, "Shield", biped ? s_shield : [], null);
        AddActionLayer(c, lib, "UpperBody", biped ? s_upper : [], new BoneMask(HumanBones.SpineName, HumanBones.ChestName, HumanBones.NeckName, HumanBones.HeadName,
            HumanBones.UpperArmLName, HumanBones.ForeArmLName, HumanBones.HandLName, HumanBones.UpperArmRName, HumanBones.ForeArmRName, HumanBones.HandRName));
        AddActionLayer(c, lib, "FullBody", biped ? s_full : [], null);
        return c;
    }

    /// <summary>"FromToTo" from a state; a one-shot returns by its end, a loop by "ToToFrom".</summary>
    static void Link(AnimatorController c, AnimatorState from, AnimatorState to)
    {
        // From Idle to Shoot gives "IdleToShoot". The layer is not part of the name.
        string trigger = from.name + "To" + to.name;
        c.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        from.AddTransition(to).AddCondition(AnimatorConditionMode.If, 0, trigger).duration = 0.12f;
        // A state that already has a way out keeps it, and neither a second return nor its trigger
        // is added.
        if (to.transitions.Count > 0) return;
        bool loop = to.motion != null && to.motion.isLooping;
        if (loop)
        {
            string backName = to.name + "To" + from.name;
            c.AddParameter(backName, AnimatorControllerParameterType.Trigger);
            to.AddTransition(from).AddCondition(AnimatorConditionMode.If, 0, backName).duration = 0.2f;
        }
        else
        {
            var back = to.AddTransition(from);
            back.hasExitTime = true;
            // The blend back begins at 92 percent of the clip, before its last pose is reached.
            back.exitTime = 0.92f;
            back.duration = 0.15f;
        }
    }

    static void AddActionLayer(AnimatorController c, ClipLibrary lib, string name, string[] states, BoneMask? mask)
    {
        var layer = c.AddLayer(name);
        layer.avatarMask = mask;
        // FullBody starts at weight 0, so its states stay invisible until the game raises the
        // weight. The other two start at 1 over an Idle state without motion.
        layer.defaultWeight = name == "FullBody" ? 0f : 1f;
        var sm = layer.stateMachine;
        var idle = sm.AddState("Idle");
        foreach (var s in states)
        {
            var motion = lib.Motion(s);
            if (motion == null) continue;
            var st = sm.AddState(s, motion);
            if (s.StartsWith("Skill", StringComparison.Ordinal) && s != "SkillB" && s != "SkillC") st.speedParameter = "PressA";
            if (s == "BeHit") sm.AddAnyStateTransition(st).AddCondition(AnimatorConditionMode.If, 0, "AnyStateToBeHit").duration = 0.05f;
            Link(c, idle, st);
        }
        // With five names i runs from 0 to 2, giving SkillD to SkillE, SkillE to SkillF and SkillF
        // to SkillG; SkillV stays outside the chain. Each target was already linked with Idle, so
        // a combo ends there from whichever step it stops at.
        if (name == "FullBody")
            for (int i = 0; i + 1 < s_full.Length - 1; i++)
            {
                var a = sm.FindState(s_full[i + 1]);
                var b = sm.FindState(s_full[i + 2]);
                if (a != null && b != null) Link(c, a, b);
            }
        // BlockRecoil likewise keeps its return to Idle and does not go back to SkillB.
        if (name == "Shield" && sm.FindState("SkillB") is { } shield && sm.FindState("BlockRecoil") is { } recoil) Link(c, shield, recoil);
    }
}
