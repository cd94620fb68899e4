using System.Collections;
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Game.progression;

namespace Frostline.Game.services;

/// <summary>
/// The analytics event queue. Events are written as numbered records into the preference store
/// first, so none is lost offline or across restarts; one routine sends them oldest first and
/// deletes each only after the service has answered "Ok". Callers use the static
/// <see cref="SendEvent(string, string, int)"/>, which does nothing without a live queue.
/// </summary>
public sealed class TorqAnalytics : PersistentMngr<TorqAnalytics>
{
    public const string sSlot = "TorqA_";
    public const string sAnlVersion = "2_0_0_a";
    public const string sEventPath = "/torqlabs/torq_analytics/velm2.php";
    public const int iMaxId = 100000;
    public const float fIdleSec = 1f;
    public const float fRetrySec = 10f;
    public const float fNextSec = 0.1f;
    /// <summary>Empty slots skipped in one pass, so a damaged queue cannot stall a frame.</summary>
    private const int iSkipPerPass = 1000;

    public string sIdUser = "";
    /// <summary>The service's scheme and host (a build setting); empty keeps events queued, unsent.</summary>
    public string sBaseUrl = "";
    /// <summary>
    /// A request without a reply by then counts as failed. Wall-clock seconds: headless runs step
    /// game time far faster than any reply can come.
    /// </summary>
    public double fTimeoutSec = 15;

    private int iFailuresInRow;

    private IPreferenceStore Prefs => Services.Prefs;

    public static string GetMainGroupName() => "AND_" + sAnlVersion;

    public static void SendEvent(string sGroup, string sKey, int iValue) =>
        ins?.AddEvent(sGroup, sKey, "int", iValue.ToString(CultureInfo.InvariantCulture));

    public static void SendEvent(string sGroup, string sKey, string sValue) =>
        ins?.AddEvent(sGroup, sKey, "string", sValue);

    /// <summary>The player's switch in the options: while off nothing is queued and nothing sent.</summary>
    private static bool On => OptionsMngr.AnalyticsOn;

    public static string GetEventKey(int i) => "Event_" + i.ToString(CultureInfo.InvariantCulture) + "_";

    /// <summary>The id after <paramref name="n"/>: ids run 0, 1, …, 100000, then 1 again.</summary>
    public static int NextId(int n) => n + 1 > iMaxId ? 1 : n + 1;

    public override void Start()
    {
        sIdUser = Prefs.GetString(sSlot + sSlot + "sIdUser", "");
        if (sIdUser.Length == 0)
        {
            // The system's cryptographic source, not the game's seeded one: seeded runs must not
            // share an id, and the id goes out as the sender's secret, so it must not be guessable.
            // It is made once per install, so loading the crypto library costs only the first start.
            var digits = new char[40];
            for (int i = 0; i < digits.Length; i++) digits[i] = (char)('0' + RandomNumberGenerator.GetInt32(0, 10));
            sIdUser = new string(digits);
            Prefs.SetString(sSlot + sSlot + "sIdUser", sIdUser);
        }
        SendEvent(GetMainGroupName(), "GameStart", 1);
        var us = US.ins;
        if (us != null)
        {
            // The counter is global; the profile reads it only with a slot, so start from the stored one.
            us.iAppStartCount = Math.Max(us.iAppStartCount, Prefs.GetInt("iAppStartCount", 0)) + 1;
            us.SaveSettings();
            SendEvent(GetMainGroupName(), "AppStartNo", us.iAppStartCount);
        }
        if (sBaseUrl.Length == 0) Log("analytics: no service address set, events are kept for later");
        else StartRoutine(SendToApi());
    }

    /// <summary>Stores one event. A full ring drops the new event rather than overwrite an unsent one.</summary>
    public void AddEvent(string sGroup, string sKey, string sType, string sValue)
    {
        if (!On) return;
        int id = NextId(Prefs.GetInt(sSlot + "iLastId", -1));
        string key = sSlot + GetEventKey(id);
        if (Prefs.GetString(key + "sGroup", "").Length > 0)
        {
            Log("analytics: queue full, event dropped : " + sKey);
            return;
        }
        using var batch = Prefs.BeginBatch();
        Prefs.SetString(key + "sGroup", sGroup);
        Prefs.SetString(key + "sKey", sKey);
        Prefs.SetString(key + "sType", sType);
        Prefs.SetString(key + "sValue", sValue);
        Prefs.SetInt(sSlot + "iLastId", id);
    }

    public void DeleteEvent(int iEventId)
    {
        string key = sSlot + GetEventKey(iEventId);
        Prefs.DeleteKey(key + "sGroup");
        Prefs.DeleteKey(key + "sKey");
        Prefs.DeleteKey(key + "sType");
        Prefs.DeleteKey(key + "sValue");
    }

    /// <summary>The request for one event; every value is percent-encoded.</summary>
    public static string BuildUrl(string sBase, string sType, string sGroup, string sKey, string sValue, string sSecret) =>
        sBase.TrimEnd('/') + sEventPath + "?sType=" + Uri.EscapeDataString(sType) + "&sGroup=" + Uri.EscapeDataString(sGroup) +
        "&sKey=" + Uri.EscapeDataString(sKey) + "&sValue=" + Uri.EscapeDataString(sValue) +
        "&sSecret=" + Uri.EscapeDataString(sSecret);

    /// <summary>The sending routine: one request at a time, oldest event first, for the whole run.</summary>
    public IEnumerator SendToApi()
    {
        while (true)
        {
            if (!On)
            {
                yield return Wait.Seconds(fIdleSec);
                continue;
            }
            int id = CurrentId();
            string key = sSlot + GetEventKey(id);
            string sGroup = Prefs.GetString(key + "sGroup", "");
            if (sGroup.Length == 0)
            {
                if (!SkipEmptySlots(id)) yield return Wait.Seconds(fIdleSec);
                continue;
            }
            string url = BuildUrl(sBaseUrl, Prefs.GetString(key + "sType", ""), sGroup,
                Prefs.GetString(key + "sKey", ""), Prefs.GetString(key + "sValue", ""), sIdUser);
            var request = Services.Web.Get(url);
            long t0 = Stopwatch.GetTimestamp();
            yield return Wait.Until(() => request.IsDone || Stopwatch.GetElapsedTime(t0).TotalSeconds >= fTimeoutSec);

            if (!request.IsDone || !request.Succeeded || request.Text != "Ok")
            {
                // One line when an outage starts, not one every retry.
                if (iFailuresInRow++ == 0) Log("analytics: send failed (" + Reason(request) + "), retrying every " + fRetrySec + " s");
                yield return Wait.Seconds(fRetrySec);
                continue;
            }
            if (iFailuresInRow > 0) Log("analytics: sending again after " + iFailuresInRow + " failed tries");
            iFailuresInRow = 0;
            using (Prefs.BeginBatch())
            {
                DeleteEvent(id);
                Prefs.SetInt(sSlot + "iCurrentId", NextId(id));
            }
            yield return Wait.Seconds(fNextSec);
        }
    }

    /// <summary>Events still waiting: from the id to send up to the newest written.</summary>
    public int PendingCount()
    {
        int next = NextId(Prefs.GetInt(sSlot + "iLastId", -1)), id = CurrentId();
        if (id == next) return 0;
        return id < next ? next - id : iMaxId - id + next;
    }

    private int CurrentId()
    {
        int id = Prefs.GetInt(sSlot + "iCurrentId", 0);
        if (id >= 0 && id <= iMaxId) return id;
        Log("analytics: damaged send position " + id + ", starting after the newest event");
        id = NextId(Prefs.GetInt(sSlot + "iLastId", -1));
        Prefs.SetInt(sSlot + "iCurrentId", id);
        return id;
    }

    /// <summary>
    /// An empty slot while newer events exist (a store damaged between a delete and the advance)
    /// is stepped over instead of polled for ever. False when the queue is simply empty.
    /// </summary>
    private bool SkipEmptySlots(int id)
    {
        int next = NextId(Prefs.GetInt(sSlot + "iLastId", -1));
        if (id == next) return false;
        for (int n = 0; n < iSkipPerPass && id != next; n++)
        {
            if (Prefs.GetString(sSlot + GetEventKey(id) + "sGroup", "").Length > 0) break;
            id = NextId(id);
        }
        Log("analytics: skipped empty queue slots up to " + id);
        Prefs.SetInt(sSlot + "iCurrentId", id);
        return true;
    }

    private string Reason(WebRequest request)
    {
        if (!request.IsDone) return "no reply in " + fTimeoutSec.ToString(CultureInfo.InvariantCulture) + " s";
        if (!request.Succeeded) return request.Error ?? "error";
        return request.Text?.Length == 0 ? "empty reply" : "reply was not Ok";
    }
}
