using Platform.Java;

namespace Platform.Android.Tracking;

/// <summary>
/// The reporting service's SDK: a message is begun, filled field by field, posted with its event
/// codes and completed. Filling or posting without a begun message raises, as the SDK would.
/// </summary>
internal static class ReportingStandIn
{
    public const string ClassName = "com.morrowfin.plumrainit.PlumraSDKInit";

    public static void Register(PlatformServices platform)
    {
        var gate = new object();
        Dictionary<string, string>? message = null;

        void Set(string? key, string value)
        {
            lock (gate)
            {
                if (message == null) throw JavaException.IllegalState("SetMsg before CreateMsg");
                message[key ?? throw JavaException.NullPointer("key")] = value;
            }
        }

        platform.Classes.Define(ClassName)
            .Static("CreateMsg", args => { args.Expect(0); lock (gate) message = []; })
            .Static("SetMsg", args => Set(args.Expect(2).String(0), args.String(1) ?? ""))
            .Static("SetMsgInt", args => Set(args.Expect(2).String(0), args.Int(1).ToString(System.Globalization.CultureInfo.InvariantCulture)))
            .Static("PostMsg", args =>
            {
                args.Expect(2);
                args.String(0); args.String(1);
                lock (gate) if (message == null) throw JavaException.IllegalState("PostMsg before CreateMsg");
            })
            .Static("CompleteMsg", args => { args.Expect(0); lock (gate) message = null; });
    }
}
