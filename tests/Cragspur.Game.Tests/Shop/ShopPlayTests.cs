/*
 * Runs the game from a script of taps, waits and expectations, and passes if the run exits with
 * code 0. The script buys a helicopter, chooses a skin, restarts the game and then enters a level.
 * Progress is kept in a temporary home folder, which lets it outlive the restart inside the script
 * and is deleted after the test.
 */
namespace Cragspur.Game.Tests.Shop;

/// <summary>The shop played through the harness: buying a helicopter, wearing a skin, and both outliving a restart.</summary>
[Collection(PlayedCollection.Prefix + nameof(ShopPlayTests))]
public sealed class ShopPlayTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-shop-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Fact]
    public void A_helicopter_bought_with_its_exact_price_flies_on_the_map_and_in_a_level_after_a_restart_and_a_chosen_skin_climbs()
    {
        // The price is tested from both sides. With 249 credits the purchase is refused, leaving
        // the credits and helicopter 1000 as they were; with 250 it goes through and leaves 0.
        // After the restart the unlock text must name all nine helicopters in table order, with
        // only 1000 and 1001 True, so a new row in the helicopter table means changing that line
        // too.
        var run = HarnessApi.Play("""
            progress 100201
            until TopDisplay 60
            wait 5
            key Escape
            wait 2
            set P_GameManager.Instance.m_GameData.m_NumCredits 249
            tap ButtonShop
            wait 2
            tap TabHelicopter
            wait 1
            tap HelicopterEntry_1001/ButtonBuy
            wait 1
            until Button1 5
            expect P_GameManager.Instance.m_GameData.m_NumCredits 249
            expect P_GameManager.Instance.m_GameData.m_CurrrentHelicopterId 1000
            tap Button1
            wait 1
            set P_GameManager.Instance.m_GameData.m_NumCredits 250
            tap HelicopterEntry_1001/ButtonBuy
            wait 1
            tap Button1
            wait 1
            expect P_GameManager.Instance.m_GameData.m_NumCredits 0
            expect P_GameManager.Instance.m_GameData.m_CurrrentHelicopterId 1001
            expect MapZoneManager.instance.m_Helicopter.m_helicopterObject.Name Helicopter_1001
            tap TabHuman
            wait 1
            tap SkinEntry_1000151/Know/ButtonChoose
            wait 1
            expect P_GameManager.Instance.m_GameData.m_CurrentCharId 1000151
            wait 2
            restart
            until TopDisplay 60
            wait 3
            expect P_GameManager.Instance.m_GameData.m_UnlockHelicopterData 1000,True;1001,True;1002,False;1003,False;1006,False;1007,False;1008,False;1009,False;1011,False
            expect P_GameManager.Instance.m_GameData.m_CurrrentHelicopterId 1001
            expect P_GameManager.Instance.m_GameData.m_NumCredits 0
            expect MapZoneManager.instance.m_Helicopter.m_helicopterObject.Name Helicopter_1001
            level 100101
            wait 6
            expect LevelManager.instance.m_helicopter.m_helicopterObject.Name Helicopter_1001
            until SwingableCharacter/Model/Hero/Model/Pose/Hips/Torso/Head/Hair 20
            """, "--home", _home);

        // The run's own text becomes the failure message, as the exit code alone would not say
        // which step went wrong.
        Assert.True(run.ExitCode == 0, run.ToString());
    }
}
