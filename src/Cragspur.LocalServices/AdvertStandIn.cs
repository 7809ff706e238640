/*
 * Plays the part of an advert service for three formats, each with its own request and load state.
 * Register binds the calls; a load call marks a request, TryFill turns it into a loaded advert
 * when the rules allow, and Show spends that advert on a card. Step must be called regularly,
 * since it drives the countdown and retries requests that were refused earlier. Finish reports the
 * result and requests the next advert. Events go to the receiver and method that initQuillet
 * supplies.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Cragspur.LocalServices;

/// <summary>
/// The advert mediation. Its start-up answers once; loads asked before it are held until then. A rewarded advert
/// is a plain card that counts down a few seconds and earns its reward when it runs out; its Skip earns nothing.
/// Interstitial and app-open adverts stay unloaded unless the settings switch them on, and then fill at most once
/// in the refill time. After a close the next advert of the format is loaded, as the mediation does.
/// </summary>
internal sealed class AdvertStandIn(StandIn s)
{
    private const int InitialiseFlag = 0;
    private const int AdvertFlag = 1;
    private const int Opened = 1001;
    private const int Closed = 1002;
    private const int Loaded = 1003;
    private const int OpenFailed = 1005;
    private const int Reward = 2001;
    private const float SettingsCheckSeconds = 1f;

    private readonly Format _rewarded = new("rewarded", 1, limited: false);
    private readonly Format _interstitial = new("interstitial", 2, limited: true);
    private readonly Format _appOpen = new("app-open", 6, limited: true);
    private bool _initialised;
    private string _receiver = string.Empty;
    private string _method = string.Empty;
    private AdCard? _card;
    private float _sinceSettingsCheck;

    private sealed class Format(string name, int type, bool limited)
    {
        public readonly string Name = name;
        public readonly int Type = type;
        public readonly bool Limited = limited;
        /// <summary>
        /// True while a load is wanted but not yet filled; TryFill clears it when it sets IsLoaded.
        /// </summary>
        public bool Requested;
        public bool IsLoaded;
        /// <summary>
        /// Null until the first fill, so the refill wait never delays that one.
        /// </summary>
        public DateTimeOffset? LastFill;
    }

    public bool IsShowing => _card is not null;

    public void Register()
    {
        const string quillet = "VantuQuillet";
        s.On(quillet, "setAdBuildConfig", _ => { });
        s.On(quillet, "getUserAge", _ => s.Settings.UserAge);
        s.On(quillet, "initQuillet", args =>
        {
            // A repeated call is ignored: the first receiver and method stay in use and no second
            // answer is sent.
            if (_initialised)
                return;
            _initialised = true;
            _receiver = Args.Text(args, 2);
            _method = Args.Text(args, 3);
            var configuration = new JsonObject { ["userAge"] = s.Settings.UserAge };
            // Posted before the held loads are filled, so the start-up answer is queued ahead of
            // their Loaded events.
            Send(InitialiseFlag, new JsonObject { ["success"] = 1, ["configuration"] = configuration.ToJsonString() });
            foreach (var f in Formats())
                TryFill(f);
        });
        Bind(quillet, _rewarded, "loadRewardAdV2", "isRewardedAdLoadedV2", "showRewardAdV2");
        Bind(quillet, _interstitial, "loadInterstitialAdV2", "isInterstitialAdLoadedV2", "showInterstitialAdV2");
        Bind(quillet, _appOpen, "loadAppOpenAd", "isAppOpenAdLoaded", "showAppOpenAd");
        s.On("VantuQuilletAdRevenue", "initialize", _ => { });
    }

    public void Skip() => _card?.Skip();

    /// <summary>Counts the card down in real time, and fills adverts whose wait has passed or that were switched on.</summary>
    public void Step(float realSeconds)
    {
        _card?.Step(realSeconds);
        _sinceSettingsCheck += realSeconds;
        // Limits the settings refresh to about once a second instead of once a step; it also runs
        // before start-up.
        if (_sinceSettingsCheck >= SettingsCheckSeconds)
        {
            _sinceSettingsCheck = 0f;
            s.Settings.Refresh();
        }
        if (!_initialised)
            return;
        foreach (var f in Formats())
        {
            // Picks up requests that TryFill refused because the format was switched off or still
            // waiting for its refill time.
            if (f.Requested && !f.IsLoaded)
                TryFill(f);
        }
    }

    private Format[] Formats() => [_rewarded, _interstitial, _appOpen];

    /// <summary>
    /// Wires one format's load, loaded and show calls. Before start-up a load just records the
    /// request, which initQuillet fills later.
    /// </summary>
    private void Bind(string quillet, Format f, string load, string loaded, string show)
    {
        s.On(quillet, load, _ =>
        {
            f.Requested = true;
            if (_initialised)
                TryFill(f);
        });
        s.On(quillet, loaded, _ => f.IsLoaded);
        s.On(quillet, show, _ => Show(f));
    }

    private bool Enabled(Format f) =>
        f == _rewarded ? s.Settings.RewardedAdverts : f == _interstitial ? s.Settings.InterstitialAdverts : s.Settings.AppOpenAdverts;

    private void TryFill(Format f)
    {
        // A format is not refilled while its own card is on screen; a card of another format does
        // not block it.
        if (!f.Requested || f.IsLoaded || !Enabled(f) || (_card is not null && _card.Type == f.Type))
            return;
        var now = WallClock.UtcNow;
        // The wait runs from the last fill, not from the close. With RefillSeconds at 60, a fill
        // at 12:00:00 refuses requests until 12:01:00, when one is accepted again.
        if (f.Limited && f.LastFill is { } last && now < last.AddSeconds(s.Settings.RefillSeconds))
            return;
        // Clearing the request along with the fill gives one Loaded event per fill, however many
        // load calls came before it.
        f.Requested = false;
        f.IsLoaded = true;
        f.LastFill = now;
        Send(AdvertFlag, Event(f, Loaded));
    }

    private void Show(Format f)
    {
        // One card shows at a time. A refused show reports an error and leaves any loaded advert
        // available for later.
        if (!f.IsLoaded || _card is not null)
        {
            var failed = Event(f, OpenFailed);
            failed["error"] = new JsonObject { ["code"] = -1, ["message"] = "No advert is ready to show." };
            Send(AdvertFlag, failed);
            return;
        }
        // The advert is spent on opening, so skipping it does not give it back.
        f.IsLoaded = false;
        Send(AdvertFlag, Event(f, Opened));
        bool rewarded = f == _rewarded;
        float seconds = s.Settings.RewardedSeconds;
        // Running out earns a reward for the rewarded format alone; the other formats simply close
        // at zero.
        _card = new AdCard(s.Overlay.AdvertLayer(), f.Type, f.Name, seconds, rewarded, ranOut => Finish(f, rewarded && ranOut));
    }

    private void Finish(Format f, bool earned)
    {
        // Cleared first, because TryFill below refuses a format whose card is still set.
        _card = null;
        // The reward is posted before the close, so a receiver handling events in order knows the
        // outcome by the time the advert closes.
        if (earned)
            Send(AdvertFlag, Event(f, Reward));
        Send(AdvertFlag, Event(f, Closed));
        Log.Info($"The local {f.Name} advert closed{(earned ? " and earned its reward" : string.Empty)}.");
        // Requests the next advert without a load call. If a limited format is still within its
        // refill time, the request stays set and Step retries it.
        f.Requested = true;
        TryFill(f);
    }

    private static JsonObject Event(Format f, int code) => new() { ["type"] = f.Type, ["code"] = code };

    /// <summary>
    /// The data object is serialised to a string inside the outer JSON, so the receiver has to
    /// parse twice.
    /// </summary>
    private void Send(int flag, JsonObject data) =>
        s.Post(_receiver, _method, new JsonObject { ["flag"] = flag, ["data"] = data.ToJsonString() }.ToJsonString());

    /// <summary>The card on screen while an advert plays: a countdown, and Skip (rewarded) or Close (others).</summary>
    private sealed class AdCard
    {
        private readonly Entity _root;
        private readonly Text _countdown;
        private readonly Action<bool> _done;
        private float _left;
        /// <summary>
        /// Starts at -1, which no countdown value can equal, so the first update writes the label.
        /// </summary>
        private int _shownSeconds = -1;
        private bool _over;

        public AdCard(Entity layer, int type, string name, float seconds, bool rewarded, Action<bool> done)
        {
            Type = type;
            _left = seconds;
            _done = done;
            _root = Kit.Backdrop(layer, "Advert " + name);
            const float width = StandInTheme.CardWidth;
            const float height = 520f;
            var card = Kit.Card(_root, new Vector2(width, height));
            Kit.Label(card, "Advert", StandInTheme.HeadingSize, FontStyle.Black, new Vector2(0, 180), new Vector2(width - 64, 64));
            Kit.Label(card, rewarded ? "Watch to the end for the reward." : "A short break.", StandInTheme.BodySize, FontStyle.Bold,
                new Vector2(0, 100), new Vector2(width - 64, 80));
            _countdown = Kit.Label(card, string.Empty, 96f, FontStyle.Black, new Vector2(0, -10), new Vector2(width - 64, 120));
            _countdown.Color = StandInTheme.Other;
            Kit.Button(card, rewarded ? "Skip (no reward)" : "Close", main: false, new Vector2(0, -180), new Vector2(width - 128, StandInTheme.ButtonHeight), Skip);
            UpdateCountdown();
        }

        public int Type { get; }

        public void Skip() => End(ranOut: false);

        public void Step(float realSeconds)
        {
            // Stops the countdown once the card has ended, as its label belongs to the destroyed
            // root.
            if (_over)
                return;
            _left -= realSeconds;
            if (_left <= 0f)
                End(ranOut: true);
            else
                UpdateCountdown();
        }

        private void UpdateCountdown()
        {
            // Rounds up, so 2.3 seconds left shows 3 and the label reads 1 until the time runs
            // out. The text is rewritten just when the whole number changes.
            int whole = (int)MathF.Ceiling(MathF.Max(0f, _left));
            if (whole == _shownSeconds)
                return;
            _shownSeconds = whole;
            _countdown.Value = whole.ToString(CultureInfo.InvariantCulture);
        }

        private void End(bool ranOut)
        {
            // Skip and the countdown both end here; the guard makes the first one win, so the
            // advert is finished and its events are sent once.
            if (_over)
                return;
            _over = true;
            EngineObject.Destroy(_root);
            _done(ranOut);
        }
    }
}
