/*
 * Builds the animation clips for stranded people and returns a table from state name to clip.
 * Create first builds the common clips and fills the whole table, then the mood's case builds its
 * own clips and overwrites some entries through Set. Every mood therefore returns the same set of
 * keys, and only the clips behind them differ. Several states share one clip instance, so editing
 * a recipe changes each state it is assigned to. Nothing is cached here: each call builds new
 * clips and a new table.
 */
namespace Cragspur.Assets;

/// <summary>The clips of stranded people, and which state plays which for each way of carrying oneself.</summary>
internal static class MemberClips
{
    // How far a seated figure's pose drops, for the adult builds that sit.
    private const float SitDrop = -0.74f;

    /// <summary>
    /// Steady has no case in the mood switch, so this returns the common table unaltered.
    /// </summary>
    public static Dictionary<string, AnimationClip> Create() => Create(MemberMood.Steady);

    /// <summary>
    /// Angles are in degrees. As limbs hang along -y and the figure faces -z, a positive X turn
    /// swings a limb forward but tips the torso back. A positive Z turn lifts the left arm outward
    /// and a negative one the right, so mirrored arm poses have opposite signs. Looping recipes end
    /// each channel on its first value, otherwise the figure would jump at the seam.
    /// </summary>
    public static Dictionary<string, AnimationClip> Create(MemberMood mood)
    {
        // One path set serves every clip below, so they are all built on the same channels, with
        // the arm joints named as for ordinary people.
        var f = new FigureClipPaths(FigureJointNames.Person);
        // The arms start and end at 8 and -8, the rest angle in FigurePaths.ArmRestDegrees; a
        // change to that constant has to be repeated in these literals.
        var idle = f.Clip("Idle", 3f, true)
            .RotX(f.Torso, 0f, -2.5f, 0f).RotZ(f.ArmL, 8f, 11f, 8f).RotZ(f.ArmR, -8f, -11f, -8f).RotZ(f.Head, 0f, 3f, 0f).Build();
        // Repeated values hold the gaze at each side. The head is a child of the torso, so the
        // turns add up: 32 + 8 = 40 degrees from straight ahead.
        var lookAround = f.Clip("LookAround", 4f, true)
            .RotY(f.Head, 0f, 32f, 32f, -32f, -32f, 0f).RotY(f.Torso, 0f, 8f, 8f, -8f, -8f, 0f).Build();
        // The legs hang from the hips, so they turn against them: at hips 4 and legs -4 the sum is
        // 0 and the legs stay upright. The torso's -5 likewise leaves the upper body only 1 degree
        // off.
        var shiftWeight = f.Clip("ShiftWeight", 3f, true)
            .RotZ(f.Hips, 0f, 4f, 0f, -4f, 0f).RotZ(f.Torso, 0f, -5f, 0f, 5f, 0f)
            .RotZ(f.LegL, 0f, -4f, 0f, 4f, 0f).RotZ(f.LegR, 0f, -4f, 0f, 4f, 0f)
            .RotZ(f.ArmL, 8f, 12f, 8f, 6f, 8f).RotZ(f.ArmR, -8f, -6f, -8f, -12f, -8f).Build();
        // Explicit times let the arms stay up from 0.8 to 1.6 seconds while the back arches and
        // the body rises to its peak at 1.2. The last time in each track equals the clip length,
        // so both must change together.
        var stretch = f.Clip("Stretch", 2.4f, true)
            .Key(f.ArmL, AnimatedProperty.RotationZ, (0f, 8f), (0.8f, 168f), (1.6f, 168f), (2.4f, 8f))
            .Key(f.ArmR, AnimatedProperty.RotationZ, (0f, -8f), (0.8f, -168f), (1.6f, -168f), (2.4f, -8f))
            .Key(f.Torso, AnimatedProperty.RotationX, (0f, 0f), (1.2f, 6f), (2.4f, 0f))
            .Key(f.Pose, AnimatedProperty.PositionY, (0f, 0f), (1.2f, 0.06f), (2.4f, 0f)).Build();
        // The arms run half a cycle apart, one at 62 while the other is at 58, so the hands rub
        // against each other instead of moving as one.
        var warmHands = f.Clip("WarmHands", 1.2f, true)
            .RotX(f.ArmL, 62f, 58f, 62f).RotZ(f.ArmL, -20f, -24f, -20f).RotX(f.ForearmL, 78f, 84f, 78f)
            .RotX(f.ArmR, 58f, 62f, 58f).RotZ(f.ArmR, 24f, 20f, 24f).RotX(f.ForearmR, 84f, 78f, 84f)
            .RotX(f.Head, -8f, -4f, -8f).Build();
        var wave = f.Clip("Wave", 0.8f, true)
            .RotZ(f.ArmL, 148f, 156f, 148f).RotZ(f.ForearmL, 28f, -28f, 28f)
            .RotZ(f.Head, -5f).RotZ(f.Torso, -4f, -6f, -4f).Build();
        // The right arm mirrors the left half a cycle late: the left goes from 150 to 172 while
        // the right goes from -172 to -150. The pose bobs twice in each loop.
        var waveHelp = f.Clip("WaveHelp", 1f, true)
            .RotZ(f.ArmL, 150f, 172f, 150f).RotZ(f.ForearmL, 32f, -26f, 32f)
            .RotZ(f.ArmR, -172f, -150f, -172f).RotZ(f.ForearmR, 26f, -32f, 26f)
            .PosY(f.Pose, 0f, 0.1f, 0f, 0.1f, 0f).RotX(f.Head, 12f).RotZ(f.Torso, 4f, -4f, 4f).Build();
        // The very short loop makes the tremble. The arms are fixed across the chest, and only the
        // torso, the head and a sideways shift of 0.02 either way move.
        var shiver = f.Clip("Shiver", 0.3f, true)
            .RotX(f.ArmL, 48f).RotZ(f.ArmL, -34f).RotX(f.ForearmL, 82f)
            .RotX(f.ArmR, 48f).RotZ(f.ArmR, 34f).RotX(f.ForearmR, 82f)
            .RotZ(f.Torso, -2.5f, 2.5f, -2.5f).RotZ(f.Head, 3f, -3f, 3f).RotX(f.Head, -6f)
            .RotZ(f.LegL, -3f).RotZ(f.LegR, 3f).PosX(f.Pose, 0.02f, -0.02f, 0.02f).Build();
        var struggle = f.Clip("Struggle", 0.9f, true)
            .RotY(f.Torso, -16f, 16f, -16f).RotZ(f.Hips, -4f, 4f, -4f).RotZ(f.Head, 6f, -6f, 6f)
            .RotZ(f.ArmL, 34f, 62f, 34f).RotX(f.ArmL, 30f).RotX(f.ForearmL, 40f, 20f, 40f)
            .RotZ(f.ArmR, -62f, -34f, -62f).RotX(f.ArmR, 30f).RotX(f.ForearmR, 20f, 40f, 20f).Build();
        var cheer = f.Clip("Cheer", 0.8f, true)
            .PosY(f.Pose, 0f, 0.3f, 0f)
            .RotZ(f.ArmL, 156f, 174f, 156f).RotX(f.ForearmL, 14f, -6f, 14f)
            .RotZ(f.ArmR, -156f, -174f, -156f).RotX(f.ForearmR, 14f, -6f, 14f)
            .RotX(f.Head, 12f).RotX(f.LegL, 0f, 20f, 0f).RotX(f.ShinL, 0f, -40f, 0f).RotX(f.LegR, 0f, 12f, 0f).RotX(f.ShinR, 0f, -32f, 0f).Build();
        var cheerClap = f.Clip("CheerClap", 0.6f, true)
            .RotZ(f.ArmL, 150f, 170f, 150f).RotZ(f.ForearmL, -10f, -34f, -10f)
            .RotZ(f.ArmR, -150f, -170f, -150f).RotZ(f.ForearmR, 10f, 34f, 10f)
            .PosY(f.Pose, 0f, 0.08f, 0f).RotX(f.Head, 14f).Build();
        // The pose dips to -0.08 before the leap, peaks at 0.5 and lands at 0.85. The equal key at
        // 1 keeps the figure grounded for 0.15 seconds before the next jump.
        var cheerJump = f.Clip("CheerJump", 1f, true)
            .Key(f.Pose, AnimatedProperty.PositionY, (0f, 0f), (0.15f, -0.08f), (0.5f, 0.5f), (0.85f, 0f), (1f, 0f))
            .Key(f.ArmL, AnimatedProperty.RotationZ, (0f, 30f), (0.5f, 135f), (0.85f, 30f), (1f, 30f))
            .Key(f.ArmR, AnimatedProperty.RotationZ, (0f, -30f), (0.5f, -135f), (0.85f, -30f), (1f, -30f))
            .Key(f.LegL, AnimatedProperty.RotationZ, (0f, 0f), (0.5f, 22f), (0.85f, 0f), (1f, 0f))
            .Key(f.LegR, AnimatedProperty.RotationZ, (0f, 0f), (0.5f, -22f), (0.85f, 0f), (1f, 0f))
            .RotX(f.Head, 10f).Build();
        var clap = f.Clip("Clap", 0.5f, true)
            .RotX(f.ArmL, 56f).RotZ(f.ArmL, -8f, -24f, -8f).RotX(f.ForearmL, 40f)
            .RotX(f.ArmR, 56f).RotZ(f.ArmR, 8f, 24f, 8f).RotX(f.ForearmR, 40f).RotX(f.Head, 6f).Build();
        // Plays once and brings each keyed joint back to zero. The torso needs a negative angle to
        // lean forward, and the arms turn 30 the other way to hang closer to vertical.
        var bow = f.Clip("Bow", 1.6f, false)
            .Key(f.Torso, AnimatedProperty.RotationX, (0f, 0f), (0.5f, -40f), (1.1f, -40f), (1.6f, 0f))
            .Key(f.Head, AnimatedProperty.RotationX, (0f, 0f), (0.5f, -12f), (1.1f, -12f), (1.6f, 0f))
            .Key(f.ArmL, AnimatedProperty.RotationX, (0f, 0f), (0.5f, 30f), (1.1f, 30f), (1.6f, 0f))
            .Key(f.ArmR, AnimatedProperty.RotationX, (0f, 0f), (0.5f, 30f), (1.1f, 30f), (1.6f, 0f)).Build();
        // The knees fold only in the air: thigh 34 and shin -60 coincide with the peak at 0.45,
        // and both are back at zero on landing at 0.7, so the feet meet the ground with straight
        // legs.
        var jump = f.Clip("Jump", 0.9f, true)
            .Key(f.Pose, AnimatedProperty.PositionY, (0f, 0f), (0.2f, -0.1f), (0.45f, 0.6f), (0.7f, 0f), (0.9f, 0f))
            .Key(f.ArmL, AnimatedProperty.RotationZ, (0f, 20f), (0.45f, 160f), (0.7f, 40f), (0.9f, 20f))
            .Key(f.ArmR, AnimatedProperty.RotationZ, (0f, -20f), (0.45f, -160f), (0.7f, -40f), (0.9f, -20f))
            .Key(f.LegL, AnimatedProperty.RotationX, (0f, 0f), (0.45f, 34f), (0.7f, 0f), (0.9f, 0f))
            .Key(f.ShinL, AnimatedProperty.RotationX, (0f, 0f), (0.45f, -60f), (0.7f, 0f), (0.9f, 0f))
            .Key(f.LegR, AnimatedProperty.RotationX, (0f, 0f), (0.45f, 34f), (0.7f, 0f), (0.9f, 0f))
            .Key(f.ShinR, AnimatedProperty.RotationX, (0f, 0f), (0.45f, -60f), (0.7f, 0f), (0.9f, 0f)).Build();
        var nod = f.Clip("Nod", 0.8f, false).RotX(f.Head, 0f, -16f, 4f, -16f, 0f).Build();
        // Hanging has already keyed the left arm, the torso's Z and the head's X, so the three
        // hanging recipes add only other channels.
        var hangIdle = Hanging(f, "HangIdle", 2.4f)
            .RotZ(f.ArmR, -24f, -16f, -24f).RotX(f.ForearmR, 26f, 14f, 26f)
            .RotX(f.LegL, 10f, 3f, 10f).RotX(f.ShinL, -16f, -8f, -16f).RotX(f.LegR, -4f, 6f, -4f).RotX(f.ShinR, -8f, -18f, -8f).Build();
        var hangWave = Hanging(f, "HangWave", 1f)
            .RotZ(f.ArmR, -128f, -146f, -128f).RotZ(f.ForearmR, 30f, -30f, 30f)
            .RotX(f.LegL, 14f, 0f, 14f).RotX(f.ShinL, -20f).RotX(f.LegR, 0f, 14f, 0f).RotX(f.ShinR, -14f).Build();
        // Trembles at the hips where the standing shiver uses the torso, because Hanging already
        // keys the torso's Z. The left arm keeps its hold, and only the right is drawn in.
        var hangShiver = Hanging(f, "HangShiver", 0.3f)
            .RotX(f.ArmR, 48f).RotZ(f.ArmR, 34f).RotX(f.ForearmR, 82f)
            .RotZ(f.Hips, -2.5f, 2.5f, -2.5f).RotZ(f.Head, 3f, -3f, 3f)
            .RotZ(f.LegL, -3f).RotZ(f.LegR, 3f).RotX(f.ShinL, -10f).RotX(f.ShinR, -14f).Build();
        // Plays once and ends with the limbs still spread, not at rest. The arms flail in
        // opposition: at 0.25 the left is at 150 and the right at -120, and at 0.5 they are at 120
        // and -150.
        var falling = f.Clip("Falling", 1f, false)
            .Key(f.ArmL, AnimatedProperty.RotationZ, (0f, 8f), (0.25f, 150f), (0.5f, 120f), (0.75f, 150f), (1f, 130f))
            .Key(f.ArmR, AnimatedProperty.RotationZ, (0f, -8f), (0.25f, -120f), (0.5f, -150f), (0.75f, -120f), (1f, -140f))
            .Key(f.LegL, AnimatedProperty.RotationX, (0f, 0f), (0.25f, 30f), (0.5f, -10f), (0.75f, 30f), (1f, 10f))
            .Key(f.LegR, AnimatedProperty.RotationX, (0f, 0f), (0.25f, -10f), (0.5f, 30f), (0.75f, -10f), (1f, 10f))
            .Key(f.ShinL, AnimatedProperty.RotationX, (0f, 0f), (0.25f, -40f), (0.75f, -40f), (1f, -20f))
            .Key(f.ShinR, AnimatedProperty.RotationX, (0f, 0f), (0.5f, -40f), (1f, -20f))
            .Key(f.Head, AnimatedProperty.RotationX, (0f, 0f), (0.3f, 18f), (1f, 12f)).Build();
        // The arms overshoot to 152 and settle at 140, while the body is jerked up by 0.16 and
        // drops back to zero. The clip does not loop, and its last keys leave the arms raised.
        var caught = f.Clip("Caught", 0.6f, false)
            .Key(f.ArmL, AnimatedProperty.RotationZ, (0f, 8f), (0.25f, 152f), (0.6f, 140f))
            .Key(f.ArmR, AnimatedProperty.RotationZ, (0f, -8f), (0.25f, -152f), (0.6f, -140f))
            .Key(f.Pose, AnimatedProperty.PositionY, (0f, 0f), (0.2f, 0.16f), (0.6f, 0f))
            .Key(f.Head, AnimatedProperty.RotationX, (0f, 0f), (0.25f, 16f), (0.6f, 10f)).Build();
        var holdHandle = f.Clip("HoldHandle", 1.6f, true)
            .RotZ(f.ArmL, 166f).RotZ(f.ForearmL, -14f).RotZ(f.ArmR, -166f).RotZ(f.ForearmR, 14f)
            .RotX(f.Head, 10f).RotZ(f.Torso, -2f, 2f, -2f)
            .RotX(f.LegL, 12f, -6f, 12f).RotX(f.ShinL, -24f, -8f, -24f)
            .RotX(f.LegR, -6f, 12f, -6f).RotX(f.ShinR, -8f, -24f, -8f).Build();

        // Gives every state used here a clip before any mood is applied, so a mood needs to name
        // only what it changes. Ordinal comparison makes the names case-sensitive, and a key
        // listed twice would silently keep the later clip.
        var states = new Dictionary<string, AnimationClip>(StringComparer.Ordinal)
        {
            [MemberStates.StandTrappedStruggle] = struggle,
            [MemberStates.StandTrappedWaving] = waveHelp,
            [MemberStates.StandTrappedIdle] = shiver,
            [MemberStates.HangingIdle] = hangIdle,
            [MemberStates.HangingWaving] = hangWave,
            [MemberStates.Falling] = falling,
            [MemberStates.Idle03] = shiftWeight,
            [MemberStates.Idle02] = lookAround,
            [MemberStates.Idle01] = idle,
            [MemberStates.Clap] = clap,
            [MemberStates.Bow] = bow,
            [MemberStates.Waving01] = wave,
            [MemberStates.Waving02] = waveHelp,
            [MemberStates.Jump] = jump,
            [MemberStates.Nod] = nod,
            [MemberStates.StandShaking] = shiver,
            [MemberStates.HangingShaking] = hangShiver,
            [MemberStates.IdleAction01] = warmHands,
            [MemberStates.IdleAction02] = stretch,
            [MemberStates.Celebration01] = cheer,
            [MemberStates.Celebration02] = cheerClap,
            [MemberStates.Celebration03] = cheerJump,
            [MemberStates.Caught] = caught,
            [MemberStates.StandTrappedAction1] = wave,
            [MemberStates.StandTrappedAction2] = struggle,
            [MemberStates.StandSaved] = cheer,
            [MemberStates.HangingSaved] = hangWave,
            [MemberStates.HoldHandle] = holdHandle,
        };
        // A mood without a case keeps the common table. No case touches the hanging, falling,
        // caught or handle-holding states, so those look the same for everyone. Locals declared in
        // one case share the scope of the whole switch, so clip variable names must differ between
        // cases.
        switch (mood)
        {
            case MemberMood.Waver:
                var waveBig = f.Clip("WaveBig", 1.2f, true)
                    .RotZ(f.ArmL, 120f, 176f, 120f).RotZ(f.ForearmL, 10f, -10f, 10f)
                    .RotZ(f.ArmR, -176f, -120f, -176f).RotZ(f.ForearmR, -10f, 10f, -10f)
                    .RotZ(f.Torso, -6f, 6f, -6f).RotX(f.Head, 14f).PosY(f.Pose, 0f, 0.06f, 0f, 0.06f, 0f).Build();
                Set(states, waveBig, MemberStates.StandTrappedWaving, MemberStates.Waving02);
                // The one-armed wave stands in for idling, so this person keeps waving even in
                // states where others stand still.
                Set(states, wave, MemberStates.StandTrappedIdle, MemberStates.Idle01, MemberStates.Idle03);
                Set(states, cheerJump, MemberStates.Celebration01, MemberStates.StandSaved);
                Set(states, waveBig, MemberStates.StandTrappedAction1);
                break;
            case MemberMood.Shiverer:
                // Five keys split the loop into four beats: the left knee lifts on the second key
                // and the right on the fourth, with both feet down between. Both legs need the
                // same number of keys to keep taking turns.
                var stamp = f.Clip("Stamp", 0.5f, true)
                    .RotX(f.ArmL, 52f).RotZ(f.ArmL, -38f).RotX(f.ForearmL, 86f)
                    .RotX(f.ArmR, 52f).RotZ(f.ArmR, 38f).RotX(f.ForearmR, 86f)
                    .RotX(f.LegL, 0f, 26f, 0f, 0f, 0f).RotX(f.ShinL, 0f, -38f, 0f, 0f, 0f)
                    .RotX(f.LegR, 0f, 0f, 0f, 26f, 0f).RotX(f.ShinR, 0f, 0f, 0f, -38f, 0f)
                    .RotZ(f.Torso, -4f, 4f, -4f, 4f, -4f).RotX(f.Torso, -8f).RotX(f.Head, -10f).RotZ(f.Head, 4f, -4f, 4f, -4f, 4f).Build();
                Set(states, stamp, MemberStates.StandTrappedIdle, MemberStates.StandShaking, MemberStates.IdleAction01, MemberStates.Idle03);
                Set(states, warmHands, MemberStates.Idle01);
                Set(states, shiver, MemberStates.Idle02);
                Set(states, cheerClap, MemberStates.Celebration01, MemberStates.StandSaved);
                break;
            case MemberMood.Cheerer:
                // The knees are bent by 14 when the pose is at 0 and straight at its height of
                // 0.16, so the bounce seems to come from the legs.
                var bounce = f.Clip("Bounce", 0.6f, true)
                    .PosY(f.Pose, 0f, 0.16f, 0f).RotZ(f.ArmL, 40f, 62f, 40f).RotZ(f.ArmR, -40f, -62f, -40f)
                    .RotZ(f.ForearmL, 30f).RotZ(f.ForearmR, -30f).RotX(f.Head, 8f)
                    .RotX(f.ShinL, -14f, 0f, -14f).RotX(f.ShinR, -14f, 0f, -14f).Build();
                var jumpWave = f.Clip("JumpWave", 0.8f, true)
                    .Key(f.Pose, AnimatedProperty.PositionY, (0f, 0f), (0.12f, -0.06f), (0.4f, 0.42f), (0.7f, 0f), (0.8f, 0f))
                    .RotZ(f.ArmL, 160f, 176f, 160f).RotZ(f.ForearmL, 30f, -30f, 30f)
                    .RotZ(f.ArmR, -150f, -170f, -150f).RotZ(f.ForearmR, -30f, 30f, -30f)
                    .Key(f.LegL, AnimatedProperty.RotationX, (0f, 0f), (0.4f, 28f), (0.7f, 0f), (0.8f, 0f))
                    .Key(f.ShinL, AnimatedProperty.RotationX, (0f, 0f), (0.4f, -50f), (0.7f, 0f), (0.8f, 0f))
                    .RotX(f.Head, 12f).Build();
                Set(states, bounce, MemberStates.StandTrappedIdle, MemberStates.Idle01, MemberStates.Idle03);
                Set(states, jumpWave, MemberStates.StandTrappedWaving, MemberStates.StandTrappedAction1, MemberStates.Waving02);
                Set(states, cheerJump, MemberStates.Celebration01, MemberStates.Celebration03);
                Set(states, jump, MemberStates.Celebration02);
                break;
            case MemberMood.Sitter:
                // Thigh and shin angles add up: 104 - 128 and 100 - 124 both give -24, so the
                // shins stay parallel with the feet tucked back, although one knee is higher.
                var sitHug = f.Clip("SitHug", 2.4f, true)
                    .PosY(f.Pose, SitDrop).RotX(f.LegL, 104f).RotX(f.ShinL, -128f).RotX(f.LegR, 100f).RotX(f.ShinR, -124f)
                    .RotX(f.Torso, -16f, -10f, -16f).RotX(f.Head, 6f, 12f, 6f)
                    .RotX(f.ArmL, 58f).RotZ(f.ArmL, -14f).RotX(f.ForearmL, 58f)
                    .RotX(f.ArmR, 58f).RotZ(f.ArmR, 14f).RotX(f.ForearmR, 58f).Build();
                // The same sum gives 82 - 14 = 68 for the left shin, stretched well out in front,
                // and 96 - 52 = 44 for the right. The torso tips back by 12 with the arms propped
                // behind it.
                var sitLean = f.Clip("SitLean", 3.2f, true)
                    .PosY(f.Pose, SitDrop).RotX(f.LegL, 82f).RotX(f.ShinL, -14f).RotX(f.LegR, 96f).RotX(f.ShinR, -52f)
                    .RotX(f.Torso, 12f).RotX(f.ArmL, -34f).RotZ(f.ArmL, 14f).RotX(f.ArmR, -34f).RotZ(f.ArmR, -14f)
                    .RotZ(f.Head, 0f, 6f, 0f, -6f, 0f).RotX(f.Head, -4f).Build();
                // Legs, drop and right arm repeat the values of SitHug, so going between the two
                // moves only the left arm and the upper body. Change them in both recipes
                // together.
                var sitWave = f.Clip("SitWave", 1f, true)
                    .PosY(f.Pose, SitDrop).RotX(f.LegL, 104f).RotX(f.ShinL, -128f).RotX(f.LegR, 100f).RotX(f.ShinR, -124f)
                    .RotX(f.Torso, -4f).RotZ(f.Torso, 4f, -2f, 4f)
                    .RotZ(f.ArmL, 150f, 172f, 150f).RotZ(f.ForearmL, 30f, -28f, 30f)
                    .RotX(f.ArmR, 58f).RotZ(f.ArmR, 14f).RotX(f.ForearmR, 58f).RotX(f.Head, 14f).Build();
                Set(states, sitHug, MemberStates.StandTrappedIdle, MemberStates.Idle02, MemberStates.StandShaking);
                Set(states, sitWave, MemberStates.StandTrappedWaving, MemberStates.StandTrappedAction1, MemberStates.StandTrappedAction2,
                    MemberStates.StandTrappedStruggle, MemberStates.Waving01);
                Set(states, sitLean, MemberStates.Idle01, MemberStates.Idle03);
                // Cheer has no seated drop: its pose runs between 0 and 0.3, so a sitter is on
                // their feet when celebrating or saved.
                Set(states, cheer, MemberStates.Celebration01, MemberStates.StandSaved);
                break;
            case MemberMood.Lookout:
                // The left arm is raised and sharply bent to bring the hand up to the face. The
                // doubled 28 and 8 hold the gaze on one side, at 36 degrees in all.
                var lookout = f.Clip("Lookout", 3.6f, true)
                    .RotX(f.ArmL, 112f).RotZ(f.ArmL, -30f).RotX(f.ForearmL, 96f)
                    .RotY(f.Head, -28f, 28f, 28f, -28f).RotY(f.Torso, -8f, 8f, 8f, -8f).RotX(f.Head, 10f)
                    .RotZ(f.ArmR, -10f).Build();
                Set(states, lookout, MemberStates.StandTrappedIdle, MemberStates.Idle01, MemberStates.Idle03);
                Set(states, clap, MemberStates.Celebration01, MemberStates.StandSaved);
                Set(states, cheerClap, MemberStates.Celebration02);
                break;
        }
        return states;
    }

    /// <summary>
    /// Points each named state at the same clip instance, replacing what was there. When two calls
    /// name one state, the later wins, and a name missing from the table would be added without an
    /// error.
    /// </summary>
    private static void Set(Dictionary<string, AnimationClip> states, AnimationClip clip, params string[] names)
    {
        foreach (var name in names)
            states[name] = clip;
    }

    // Hanging from a piton by the left hand, the body leaning in under it.
    private static ClipBuilder Hanging(FigureClipPaths f, string name, float length) => f.Clip(name, length, true)
        .RotZ(f.ArmL, 172f, 168f, 172f).RotX(f.ForearmL, 6f)
        .RotZ(f.Torso, -7f, -5f, -7f).RotX(f.Head, 8f);
}
