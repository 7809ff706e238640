/*
 * Builds the lucky box screen and registers it by path. Each of its eight slots holds a box with
 * two children: the tilted chest model and a hinge that takes over the chest's lid. The boxes'
 * transforms go to UIDailyGachaScreen, which works on them from then on.
 */
using System.Globalization;

namespace Cragspur.Assets;

/// <summary>Eight treasure chests in two rows of four on a dim sky, under a heading and a hint.</summary>
internal static class GachaTemplate
{
    public const string Path = "UI/Screens/UIDailyGachaScreen";
    private const float ColumnGap = 170f;
    private const float ModelScale = 52f;

    public static void Register(Runtime runtime) => runtime.Resources.RegisterTemplate(Path, Build);

    private static Entity Build()
    {
        var (root, screen) = ScreenTemplates.FullScreen("UIDailyGachaScreen", new UIDailyGachaScreen());
        var sky = Kit.Node(root, "Sky", Vector2.Zero).Fill();
        sky.Entity.Add(new Image { Color = Theme.Navy.WithAlpha(0.88f) });
        sky.Entity.Add(new HitArea());
        var rays = Art.Picture(root, "Rays", RewardArt.Rays(), new Vector2(900f, 900f));
        rays.Color = Theme.White.WithAlpha(0.35f);
        var title = Kit.Heading(root, "Title", string.Empty, banner: true).At(Anchor.Top, 0f, -170f);
        Art.Term(title.Text, "Gacha_Title");
        var hint = Kit.Label(root, "Hint", string.Empty, Theme.BodySize, Theme.PaleText, Theme.BodyFont);
        hint.RectTransform.Band(Anchor.Top, 50f, 40f, -300f);
        Art.Term(hint, "Gacha_Hint");

        var boxes = new Transform[8];
        for (int i = 0; i < boxes.Length; i++)
        {
            // Both rows' holders stand on the first row; the second row's boxes sit 240 lower in them.
            int col = i % 4;
            // With columns 170 apart, the slots stand at -255, -85, 85 and 255, leaving 10 between
            // their widths of 160. For i = 5 the column is 1, so Slot6 stands at -85.
            var holder = Kit.Node(root, "Slot" + (i + 1).ToString(CultureInfo.InvariantCulture), new Vector2(160f, 160f))
                .Pin(Anchor.Center, (col - 1.5f) * ColumnGap, 160f);
            var box = new Entity("Box" + (i + 1).ToString(CultureInfo.InvariantCulture), holder.Entity);
            var model = new Entity("Model", box);
            model.Transform.LocalScale = new Vector3(ModelScale);
            model.Transform.LocalPosition = new Vector3(0f, -30f, 0f);
            model.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.5f, -0.35f, 0f);
            var rig = ChestModel.Build(model, "Chest");
            // Switched off so that it does not drive the lid, which the hinge turns instead.
            rig.Animator.Enabled = false;
            // The lid turns on a hinge of its own, straight under the box.
            var hinge = new Entity(UIDailyGachaScreen.LidName, box);
            // The hinge must stand at the lid's position before the lid moves under it, or the lid
            // would swing about another point. Keeping the world position preserves the lid's
            // place in the scaled, tilted model.
            hinge.Transform.Position = rig.Lid.Transform.Position;
            rig.Lid.Transform.SetParent(hinge.Transform, worldPositionStays: true);
            boxes[i] = box.Transform;
        }
        screen.gachaBoxTrans = boxes;
        // Needs the boxes assigned on the line before.
        screen.ResetGachaBox();
        var close = Kit.IconButton(root, "ButtonClose", Icon.Close).At(Anchor.TopRight, -Theme.Margin, -Theme.Margin);
        close.Button.OnClick.AddListener(screen.ButtonClose);
        root.SetActive(true);
        return root;
    }
}
