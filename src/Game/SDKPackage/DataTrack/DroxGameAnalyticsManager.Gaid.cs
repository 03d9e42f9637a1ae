/*
 * Looks up the advertising identifier that the reports carry. Initialize starts the InitializeGAID
 * coroutine, which calls GetGAID; that goes through FetchAdvertisingId to check Play Services,
 * check the permission and then read the identifier over the Java bridge. The bridge steps catch
 * their own exceptions and turn them into a yes or no, so a failure ends in a fallback value. The
 * result is left in cachedGAID, and isInitialized is set only after it, because that flag lets the
 * reporting methods through.
 */
using System.Collections;
using Engine.Timing;
using Platform.Android;
using Platform.Java;
using Platform.Recording;

namespace DroxPlumra.Analytics;

/// <summary>
/// The advertising-identifier lookup through Google Play services: a few attempts, and the
/// all-zero identifier when the device gives none, so reports still go out.
/// </summary>
public sealed partial class DroxGameAnalyticsManager
{
    /// <summary>
    /// Marks that there is no identifier: it is stored when a lookup fails, and refused like an
    /// empty answer when the device itself returns it.
    /// </summary>
    public const string InvalidGAID = "00000000-0000-0000-0000-000000000000";

    /// <summary>
    /// Attempts count from 1 and a wait follows each failed one but the last: if all 3 threw, there
    /// would be 2 waits of 2 seconds, so about 4 seconds before the fallback is stored.
    /// </summary>
    private const int MaxAttempts = 3;
    private const float RetrySeconds = 2f;
    private const string Availability = "com.google.android.gms.common.GoogleApiAvailability";
    private const string ContextCompat = "androidx.core.content.ContextCompat";
    private const string AdvertisingIdClient = "com.google.android.gms.ads.identifier.AdvertisingIdClient";
    private const string AdIdPermission = "com.google.android.gms.permission.AD_ID";

    /// <summary>
    /// Ends with isInitialized true on both ways out, early with the identifier GetGAID left or at
    /// the bottom with the fallback. Reports are refused while it runs.
    /// </summary>
    private IEnumerator InitializeGAID()
    {
        // Hands control back before any bridge call, so none of the lookup runs inside Awake,
        // where Initialize starts this coroutine.
        yield return null;
        for (var attempt = 1; attempt <= MaxAttempts && !isInitialized; attempt++)
        {
            LogDebug($"Attempting to get GAID (attempt {attempt}/{MaxAttempts})");
            try
            {
                GetGAID();
                if (!string.IsNullOrEmpty(cachedGAID))
                {
                    LogDebug("DROX Analytics initialized successfully");
                    isInitialized = true;
                    yield break;
                }
            }
            catch (Exception e)
            {
                LogError($"GAID initialization attempt {attempt} failed: {e.Message}");
            }
            // Goes straight to the fallback, since a wait after the last attempt would only keep
            // reports refused for longer.
            if (attempt == MaxAttempts) break;
            LogDebug("Retrying GAID initialization in 2 seconds...");
            // Has to stay outside the try above: C# does not allow a yield return in a try block
            // that has a catch.
            yield return new WaitForSeconds(RetrySeconds);
        }
        LogError("Failed to initialize GAID after all retries");
        LogError("DROX Analytics will use invalid GAID which may affect tracking accuracy");
        // Keep this ahead of the flag: a report on another thread that saw the flag first could go
        // out with an empty identifier.
        cachedGAID = InvalidGAID;
        isInitialized = true;
    }

    // The identifier follows the person: the log gets its mask. Empty and all-zero say only that there is none.
    private static string Shown(string? id) => string.IsNullOrEmpty(id) || id == InvalidGAID ? id ?? "" : Secret.Mask(id);

    /// <summary>
    /// Returns with cachedGAID filled, either by ReadAdvertisingId further down or with InvalidGAID
    /// here. A value already stored is kept and the device is not asked again.
    /// </summary>
    private void GetGAID()
    {
        LogDebug("GetGAID:" + Shown(cachedGAID));
        if (!string.IsNullOrEmpty(cachedGAID))
        {
            LogDebug("Using cached GAID: " + Shown(cachedGAID));
            return;
        }
        if (!FetchAdvertisingId())
        {
            LogError("Failed to obtain Google Advertising ID. This may affect ad tracking accuracy.");
            LogError("Please ensure:");
            LogError("1. Google Play Services is installed and up to date");
            LogError("2. Device has internet connection");
            LogError("3. App has necessary permissions");
            cachedGAID = InvalidGAID;
        }
        LogDebug("Final GAID: " + Shown(cachedGAID));
    }

    /// <summary>
    /// Runs the checks from general to specific and stops at the first refusal. True means
    /// ReadAdvertisingId has already stored the identifier; false means cachedGAID was left as it
    /// was.
    /// </summary>
    private bool FetchAdvertisingId()
    {
        try
        {
            LogDebug("Attempting to get Google Advertising ID...");
            // Held until the method returns, because both checks and the read borrow this one
            // reference; the helpers must not dispose it.
            using var activity = HostActivity.Read();
            if (!PlayServicesAvailable(activity))
            {
                LogError("Google Play Services is not available on this device");
                return false;
            }
            if (!AdIdPermissionGranted(activity))
            {
                LogError("Missing AD_ID permission for accessing Google Advertising ID");
                return false;
            }
            return ReadAdvertisingId(activity);
        }
        catch (Exception e)
        {
            LogError("Failed to get Google Advertising ID: " + e.Message);
            LogError("Stack trace: " + e.StackTrace);
            return false;
        }
    }

    private bool PlayServicesAvailable(JavaObject? activity)
    {
        try
        {
            using var availabilityClass = JavaBridge.FindClass(Availability);
            using var availability = availabilityClass.CallStatic<JavaObject>("getInstance");
            var code = availability.Call<int>("isGooglePlayServicesAvailable", activity);
            LogDebug($"Google Play Services availability result: {code}");
            // Play Services answers with a status code in which 0 is success. Any other, such as
            // 1, is logged and counts as unavailable.
            if (code == 0)
            {
                LogDebug("Google Play Services is available");
                return true;
            }
            LogDebug($"Google Play Services not available, error code: {code}");
            return false;
        }
        catch (Exception e)
        {
            LogError("Error checking Google Play Services availability: " + e.Message);
            return false;
        }
    }

    // A device that cannot answer the permission question is given the benefit of the doubt.
    private bool AdIdPermissionGranted(JavaObject? activity)
    {
        try
        {
            using var permissions = JavaBridge.FindClass(ContextCompat);
            // Android answers 0 for granted and -1 for denied, hence the comparison with 0.
            var granted = permissions.CallStatic<int>("checkSelfPermission", activity, AdIdPermission) == 0;
            LogDebug($"AD_ID permission check result: {granted}");
            return granted;
        }
        catch (Exception e)
        {
            LogDebug("Could not check AD_ID permission, assuming granted: " + e.Message);
            return true;
        }
    }

    /// <summary>
    /// Stores the identifier only after every check has passed, so a false result leaves cachedGAID
    /// untouched for GetGAID to fill.
    /// </summary>
    private bool ReadAdvertisingId(JavaObject? activity)
    {
        try
        {
            LogDebug("Calling Google Play Services to get Advertising ID...");
            using var client = JavaBridge.FindClass(AdvertisingIdClient);
            using var info = client.CallStatic<JavaObject?>("getAdvertisingIdInfo", activity);
            if (info == null)
            {
                LogError("AdvertisingIdInfo object is null");
                return false;
            }
            var id = info.Call<string?>("getId");
            var limited = info.Call<bool>("isLimitAdTrackingEnabled");
            LogDebug("Advertising ID: " + Shown(id));
            LogDebug($"Limit Ad Tracking Enabled: {limited}");
            // Null, empty and InvalidGAID are all treated as no identifier, which keeps the store
            // below for usable values.
            if (string.IsNullOrEmpty(id) || id == InvalidGAID)
            {
                LogError("Received invalid or null Advertising ID");
                return false;
            }
            cachedGAID = id;
            LogDebug("Successfully obtained Google Advertising ID: " + Shown(id));
            if (limited) LogDebug("Note: User has enabled 'Limit Ad Tracking'");
            return true;
        }
        catch (Exception e)
        {
            LogError("Exception while getting Advertising ID: " + e.Message);
            // The exception's text only decides whether the connection hints are logged; the
            // result is false either way. The match is case-sensitive.
            if (e.Message.Contains("IOException", StringComparison.Ordinal) || e.Message.Contains("Connection failure", StringComparison.Ordinal))
            {
                LogError("Network connection issue detected. Please check:");
                LogError("1. Device has internet connection");
                LogError("2. Google Play Services is up to date");
                LogError("3. Device time and date are correct");
            }
            return false;
        }
    }
}
