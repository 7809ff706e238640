/*
 * Runs the "+N" label of the daily bonus. Init writes the amount, and StartAnim then plays one of
 * two tweens chosen by the coin type. The single-coin run ends by switching the entity off and
 * restoring its height and colour, so the caller has to activate the entity before each run.
 */
using System.Globalization;
using System.Numerics;

namespace Cragspur.Game;

/// <summary>The "+N" coin tag over a rescued member or a complete group, which pops up and fades.</summary>
public sealed class DailyLoginHumanCoinTag : Component
{
    private static readonly Color RichColor = new(0.992f, 0.632f, 0f, 1f);

    public Image? coinTag;
    public Text? numTxt;
    public DailyLoginCoinType coinType;

    public void Init(int count)
    {
        if (numTxt == null)
            return;
        numTxt.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", count);
        if (count >= 30)
            numTxt.Color = RichColor;
    }

    public void StartAnim(DailyLoginCoinType type)
    {
        coinType = type;
        // The tweens below take this entity as their target, so this kill ends an unfinished run
        // before a new one writes the same transform.
        Tweens.Kill(Entity);
        var t = Transform;
        if (type == DailyLoginCoinType.SingleCoin)
        {
            var start = t.LocalPosition;
            float baseY = start.Y;
            var sequence = Tweens.Sequence();
            // A straight rise to y 130 with a 10-unit hump on top, zero at both ends. From y 30, k
            // = 0.5 gives 30 + 50 + 10 = 90 and k = 1 gives 130.
            sequence.Append(Tweens.To(() => 0f, k => t.LocalPosition = new Vector3(start.X, baseY + (130f - baseY) * k + 10f * MathF.Sin(MathF.PI * k), start.Z), 1f, 0.3f).SetEase(Ease.OutSine));
            sequence.AppendInterval(0.1f);
            if (coinTag != null)
            {
                var image = coinTag;
                sequence.Append(Tweens.To(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), 0f, 0.3f).SetEase(Ease.OutSine));
            }
            sequence.AppendCallback(() =>
            {
                Entity.SetActive(false);
                t.LocalPosition = new Vector3(start.X, 0f, start.Z);
                if (coinTag != null)
                    coinTag.Color = Color.White;
            });
            sequence.SetTarget(Entity);
        }
        else
        {
            Tweens.ScaleTo(t, 1.5f, 0.3f).SetEase(Ease.OutSine).SetTarget(Entity);
            Tweens.ScaleTo(t, 1f, 0.8f).SetEase(Ease.OutSine).SetTarget(Entity);
        }
    }

    public void AnimCallback() { }
}
