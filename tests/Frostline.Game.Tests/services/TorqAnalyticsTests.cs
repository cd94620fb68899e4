/*
 * Checks how the analytics queue numbers, stores, sends, retries and drops its events. The fields
 * of an event sit in the preference store under keys made from its id; TorqA_iLastId is the last
 * id written and TorqA_iCurrentId the next to send, and sending moves on only after the reply Ok.
 * AnalyticsRig.Open runs the first frame, which already queues GameStart and AppStartNo and sends
 * the first, so replies are scripted before it. A second rig over the same store plays the part of
 * an app restart.
 */
using Frostline.Engine.Services;
using Frostline.Game.services;

namespace Frostline.Game.Tests.services;

public class TorqAnalyticsTests : ServiceStatics
{
    [Fact]
    public void A_first_launch_stores_a_40_digit_id_queues_ids_0_and_1_and_sends_GameStart_first()
    {
        var rig = new AnalyticsRig();
        // Without a reply the first request stays open, so just one address is seen and both
        // events can still be read from the store.
        rig.Web.Reply = _ => "(hang)";
        rig.Open();
        string id = rig.Prefs.GetString("TorqA_TorqA_sIdUser", "");
        Assert.Matches("^[0-9]{40}$", id);
        Assert.Equal(("GameStart", "1"), (rig.Stored(0, "sKey"), rig.Stored(0, "sValue")));
        Assert.Equal(("AppStartNo", "1", "int"), (rig.Stored(1, "sKey"), rig.Stored(1, "sValue"), rig.Stored(1, "sType")));
        // The id stored above is part of the expected address, while the next check makes sure it
        // is in no log line.
        Assert.Equal(AnalyticsRig.Base + "/torqlabs/torq_analytics/velm2.php?sType=int&sGroup=AND_2_0_0_a&sKey=GameStart&sValue=1&sSecret=" + id,
            Assert.Single(rig.Web.Urls));
        Assert.DoesNotContain(rig.Log.Lines, l => l.Contains(id, StringComparison.Ordinal));

        // The id is made once per install: a second start keeps it and counts the start.
        var again = new AnalyticsRig(rig.Prefs);
        again.Open();
        Assert.Equal(id, again.Prefs.GetString("TorqA_TorqA_sIdUser", ""));
        Assert.Equal(2, again.Prefs.GetInt("iAppStartCount", 0));
    }

    [Theory]
    [InlineData("ok")]
    [InlineData("OK")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("(hang)")]
    public void Anything_but_Ok_keeps_the_event_and_retries_it_after_10_seconds(string? reply)
    {
        var rig = new AnalyticsRig();
        rig.Web.Reply = _ => reply;
        // The limit for a hanging request is measured in real time, so 10 ms are overrun by the 30
        // ms sleep below. The wait before a retry follows the host's frames instead and is passed
        // with Run.
        rig.Open().fTimeoutSec = 0.01;
        if (reply == "(hang)") Thread.Sleep(30);
        // 9.5 seconds lie inside the 10 second wait, so there is still one request. The further
        // second below crosses it: GameStart goes out again unchanged, then AppStartNo.
        rig.Run(9.5f);
        Assert.Single(rig.Web.Urls);
        Assert.Equal("GameStart", rig.Stored(0, "sKey"));

        rig.Web.Reply = _ => "Ok";
        rig.Run(1f);
        Assert.Equal(rig.Web.Urls[0], rig.Web.Urls[1]);
        Assert.Equal("AppStartNo", AnalyticsRig.KeyOf(rig.Web.Urls[2]));
        // Once acknowledged the event is deleted, so its field reads back as the empty default.
        Assert.Equal("", rig.Stored(0, "sGroup"));
        Assert.Single(rig.Log.Lines, l => l.StartsWith("analytics: send failed", StringComparison.Ordinal));
    }

    [Fact]
    public void After_id_100000_writing_and_sending_both_go_on_at_1()
    {
        var prefs = new MemoryPreferenceStore();
        // One short of the last id, so GameStart takes 100000 and AppStartNo goes on at 1; id 0 is
        // used only by a fresh queue.
        prefs.SetInt("TorqA_iLastId", 99999);
        prefs.SetInt("TorqA_iCurrentId", 100000);
        var rig = new AnalyticsRig(prefs);
        rig.Web.Reply = _ => "(hang)";
        rig.Open();
        Assert.Equal("GameStart", rig.Stored(100000, "sKey"));
        Assert.Equal("AppStartNo", rig.Stored(1, "sKey"));
        // The count must hold across the wrap: current id 100000 and last id 1 still mean two
        // waiting events.
        Assert.Equal(2, rig.Queue.PendingCount());

        // The hanging request is answered by hand. The frames that follow let the queue take the
        // reply, step from 100000 to 1 and send the next event.
        rig.Web.Requests[0].Complete("Ok");
        rig.Run(0.2f);
        Assert.Equal(1, prefs.GetInt("TorqA_iCurrentId", 0));
        Assert.Equal("AppStartNo", AnalyticsRig.KeyOf(rig.Web.Urls[1]));
    }

    [Fact]
    public void A_full_ring_drops_the_new_event_with_a_log_line_instead_of_overwriting_an_unsent_one()
    {
        var rig = new AnalyticsRig();
        rig.Web.Reply = _ => "(hang)";
        var queue = rig.Open();
        // Pretend the writer has come all the way round to the oldest unsent event, id 0.
        rig.Prefs.SetInt("TorqA_iLastId", 100000);
        queue.AddEvent("G", "Late", "int", "5");
        // Neither the stored events nor the last id may change, so the log line is the only trace
        // the dropped event leaves.
        Assert.Equal("GameStart", rig.Stored(0, "sKey"));
        Assert.Equal("AppStartNo", rig.Stored(1, "sKey"));
        Assert.Equal(100000, rig.Prefs.GetInt("TorqA_iLastId", 0));
        Assert.Contains("analytics: queue full, event dropped : Late", rig.Log.Lines);
    }

    [Fact]
    public void Events_written_offline_arrive_in_id_order_after_a_restart()
    {
        var rig = new AnalyticsRig();
        rig.Web.Reply = _ => null;
        rig.Open();
        for (int i = 0; i < 5; i++) TorqAnalytics.SendEvent(TorqAnalytics.GetMainGroupName(), "Offline" + i, i);
        // Long enough for the first attempt and retries after it. They all carry GameStart,
        // because a failing event at the head holds back those behind it.
        rig.Run(25f);
        Assert.All(rig.Web.Urls, u => Assert.Equal("GameStart", AnalyticsRig.KeyOf(u)));

        // The app ends; the next run starts with the service up again.
        var next = new AnalyticsRig(rig.Prefs);
        next.Open();
        next.Run(3f);
        var keys = next.Web.Urls.Select(AnalyticsRig.KeyOf).ToArray();
        // The seven stored events come first, in id order; the last two are the start-up events of
        // the second run, queued behind them.
        Assert.Equal(new[] { "GameStart", "AppStartNo", "Offline0", "Offline1", "Offline2", "Offline3", "Offline4", "GameStart", "AppStartNo" }, keys);
        Assert.Equal(0, next.Queue.PendingCount());
    }

    [Fact]
    public void A_second_analytics_object_destroys_itself_and_sends_nothing()
    {
        var rig = new AnalyticsRig();
        var first = rig.Open();
        rig.Run(1f);
        int sent = rig.Web.Urls.Count;
        // The static still holds the first queue here, so the object built by this call is the
        // surplus one.
        rig.Open();
        Assert.Same(first, TorqAnalytics.ins);
        rig.Run(1f);
        Assert.Equal(sent, rig.Web.Urls.Count);
        // The start count stays at 1, so the surplus object went away before it counted a start or
        // queued its events.
        Assert.Equal(1, rig.Prefs.GetInt("iAppStartCount", 0));
        Assert.Equal(0, first.PendingCount());
    }

    [Fact]
    public void An_empty_slot_with_newer_events_behind_it_is_stepped_over()
    {
        var prefs = new MemoryPreferenceStore();
        var rig = new AnalyticsRig(prefs);
        rig.Web.Reply = _ => null;
        var queue = rig.Open();
        // As if a crash fell between deleting event 0 and storing the next id to send.
        queue.DeleteEvent(0);
        rig.Web.Reply = _ => "Ok";
        // 11 seconds outlast the 10 second wait left by the failed first attempt.
        rig.Run(11f);
        // GameStart is that failed attempt, made before the delete. Afterwards the empty id 0 is
        // passed over and only AppStartNo is sent.
        Assert.Equal(new[] { "GameStart", "AppStartNo" }, rig.Web.Urls.Select(AnalyticsRig.KeyOf));
        Assert.Equal(0, queue.PendingCount());
    }

    [Fact]
    public void Values_are_percent_encoded_and_the_switch_in_the_options_stops_queueing()
    {
        // The slash at the end of the base is not doubled. In the value a space becomes %20, &
        // becomes %26 and = becomes %3D, so it cannot break up the query; the underscore in the
        // key stays.
        Assert.Equal("http://h/torqlabs/torq_analytics/velm2.php?sType=string&sGroup=G&sKey=K_1&sValue=a%20b%26c%3Dd&sSecret=12",
            TorqAnalytics.BuildUrl("http://h/", "string", "G", "K_1", "a b&c=d", "12"));

        var rig = new AnalyticsRig();
        // Stored before Open, so the start-up events are held back as well and the last id never
        // leaves its default of -1.
        rig.Prefs.SetInt("Option_Analytics", 0);
        rig.Open();
        TorqAnalytics.SendEvent("G", "K", 1);
        rig.Run(2f);
        Assert.Empty(rig.Web.Urls);
        Assert.Equal(-1, rig.Prefs.GetInt("TorqA_iLastId", -1));
    }

    [Fact]
    public void Without_a_service_address_events_are_kept_and_without_a_queue_they_are_dropped_quietly()
    {
        TorqAnalytics.ins = null;
        // Passes if it does not throw: a caller may send an event with no queue alive.
        TorqAnalytics.SendEvent("G", "K", 1);

        var rig = new AnalyticsRig();
        rig.Open(sBase: "");
        rig.Run(2f);
        Assert.Empty(rig.Web.Urls);
        // The two start-up events keep waiting in the store, although nothing was sent.
        Assert.Equal(2, rig.Queue.PendingCount());
    }
}
