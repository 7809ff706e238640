/*
 * Checks the list of member kinds against itself, against the models built from it and against the
 * member rows of the shipped config. The kind's number ties them together: appended to the member
 * folder it gives the template path, which the config rows must name in turn. The fixture supplies
 * the runtime, and the constructor registers the content with it before a test loads a template.
 */
using Cragspur.Assets;
using Cragspur.Game.Tests.Screens;

namespace Cragspur.Game.Tests.Models;

/// <summary>The member models and how the member table deals them out.</summary>
public sealed class MemberLookTests : ScreenFixture
{
    private readonly GameConfig _table = Assets.Tables.GameConfigLoader.Load();

    public MemberLookTests() => Content.Register(Runtime);

    [Fact]
    public void Member_models_differ_in_look_and_between_them_cover_every_build_headwear_and_mood()
    {
        var kinds = MemberKinds.All;
        // Numbers must run 1, 2, 3 in list order without a gap, since the template path below is
        // built from them.
        Assert.Equal(Enumerable.Range(1, kinds.Count), kinds.Select(k => k.Number));
        Assert.Equal(kinds.Count, kinds.Select(k => k.Look).Distinct().Count());
        // Both sides are sorted and free of repeats, so they match only if each enum value is used
        // by at least one kind.
        Assert.Equal(Enum.GetValues<FigureBuild>(), kinds.Select(k => k.Look.Build).Distinct().Order());
        Assert.Equal(Enum.GetValues<Headwear>(), kinds.Select(k => k.Look.Headwear).Distinct().Order());
        Assert.Equal(Enum.GetValues<MemberMood>(), kinds.Select(k => k.Mood).Distinct().Order());
        foreach (var kind in kinds)
        {
            var member = Runtime.Resources.LoadTemplate(PickupTemplates.MemberFolder + kind.Number)!.Instantiate();
            var animator = member.GetComponent<MemberAnimator>()!;
            var controller = Resources.Load<AnimatorController>(animator.m_controllerPath);
            Assert.NotNull(controller);
            Assert.Equal(MemberStates.All.Order(), controller.States.Select(s => s.State).Order());
        }
    }

    [Fact]
    public void Moods_give_people_their_own_idle_and_cheer()
    {
        static Dictionary<string, AnimationClip> Clips(MemberMood mood) =>
            PickupTemplates.MemberController("Test", mood).States.ToDictionary(s => s.State, s => s.Clip);
        var steady = Clips(MemberMood.Steady);
        foreach (var mood in Enum.GetValues<MemberMood>().Where(m => m != MemberMood.Steady))
        {
            var clips = Clips(mood);
            // One differing clip name is enough: a mood may share the idle with Steady if its
            // cheer differs, or the reverse.
            Assert.True(clips[MemberStates.StandTrappedIdle].Name != steady[MemberStates.StandTrappedIdle].Name
                || clips[MemberStates.Celebration01].Name != steady[MemberStates.Celebration01].Name, $"{mood} moves like anyone else");
        }
    }

    [Fact]
    public void Every_member_row_has_a_model_that_fits_its_gender_and_none_shares_one_within_its_level()
    {
        var shows = MemberKinds.All.ToDictionary(k => PickupTemplates.MemberFolder + k.Number, k => k.Shows);
        foreach (var row in _table.memberConfig.members)
        {
            Assert.True(shows.TryGetValue(row.m_modelTemplatePath, out var look), $"{row.m_id} has no member model at '{row.m_modelTemplatePath}'");
            // Cuts the seven characters of the prefix, so "Member_12" leaves "12", which must also
            // end the template path.
            Assert.Equal(row.m_modelTemplatePath, PickupTemplates.MemberFolder + row.m_model_name["Member_".Length..]);
            // Gender 1 needs a woman's model and any other value needs one that is not, while
            // Either fits both.
            Assert.True(look == MemberShows.Either || (look == MemberShows.Woman) == (row.m_gender == 1), $"{row.m_id} shows as {look}");
        }
        // Rows without a level id are left out, as they would otherwise form one group and be
        // barred from sharing a model.
        foreach (var level in _table.memberConfig.members.Where(m => m.m_level_id.Length > 0).GroupBy(m => m.m_level_id))
            Assert.Equal(level.Count(), level.Select(m => m.m_model_name).Distinct().Count());
    }
}
