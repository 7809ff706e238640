namespace Cragspur.Harness;

/// <summary>The clips people play on a <see cref="ShowcasePerson"/> rig.</summary>
public static class ShowcasePersonClips
{
    public const string Wave = "Wave";

    public const float WaveSeconds = 1.1f;

    /// <summary>Both arms up, the right one waving wide, the body bobbing with it: a call for help.</summary>
    public static AnimationClip CreateWave()
    {
        float t = WaveSeconds;
        string right = ShowcasePerson.BodyName + "/" + ShowcasePerson.RightArmName;
        string left = ShowcasePerson.BodyName + "/" + ShowcasePerson.LeftArmName;
        return new AnimationClip(Wave, t, looping: true)
            .Animate(right, AnimatedProperty.RotationZ, Curve.Polyline((0f, 140f), (t * 0.5f, 190f), (t, 140f)))
            .Animate(left, AnimatedProperty.RotationZ, Curve.Polyline((0f, -160f), (t * 0.5f, -140f), (t, -160f)))
            .Animate(ShowcasePerson.BodyName, AnimatedProperty.PositionY, Curve.Polyline((0f, 0f), (t * 0.25f, 0.06f), (t * 0.5f, 0f), (t * 0.75f, 0.06f), (t, 0f)))
            .Animate(ShowcasePerson.BodyName, AnimatedProperty.RotationZ, Curve.Polyline((0f, -3f), (t * 0.5f, 3f), (t, -3f)));
    }
}
