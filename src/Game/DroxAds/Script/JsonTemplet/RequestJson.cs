/*
 * Plain field-only records that BidRequestBuilder fills and RequestJsonWriter serializes by
 * reflection. They form one tree under BidRequest2_X, except that NativeRequest is the root of a
 * second tree, written to text first and then stored inside the outer one. Renaming, reordering or
 * adding a public field therefore changes what is sent, even if no other code mentions it.
 */
namespace JsonTemplet;

// The exchange's bid request. Field names are the JSON keys and field order is key order, so both
// stay exactly as the exchange reads them; unset fields go out as null (or 0).
#pragma warning disable CA1707, IDE1006
public class RequestJson
{
    /// <summary>
    /// Build sets id, imp, device, app and bcat; the other keys still go out, as null or 0.
    /// </summary>
    public class BidRequest2_X
    {
        public string? id;
        public Imp[]? imp;
        public Device? device;
        public App? app;
        public User? user;
        public string[]? badv;
        public string[]? bcat;
        public int at;
        public int tmax;
        public string[]? cur;
        public string[]? bapp;
        public int test;
    }

    /// <summary>
    /// Build sends a single entry, whose id is a new GUID separate from the request's own. A
    /// bidfloor of 0.01f is written as 0.01.
    /// </summary>
    public class Imp
    {
        public string? id;
        public string? tagid;
        public Native? native;
        public float bidfloor;
        public int instl;
        public string? bidfloorcur;
    }

    /// <summary>
    /// Because request is already JSON, writing the outer record escapes it again: {"native":
    /// becomes {\"native\": inside the string.
    /// </summary>
    public class Native
    {
        /// <summary>A <see cref="NativeRequest"/> as JSON text, carried as one string.</summary>
        public string? request;
        public string? ver;
        public int[]? api;
        public int[]? batter;
    }

    /// <summary>
    /// This wrapper exists to give the inner text its root key, as in
    /// {"native":{"assets":[...],"ver":"1.1"}}.
    /// </summary>
    public class NativeRequest
    {
        public NativeRequestBody? native;
    }

    public class NativeRequestBody
    {
        public Asset[]? assets;
        public string? ver;
    }

    /// <summary>
    /// One class serves all asset kinds: a title-only asset still writes "img":null, "video":null
    /// and "data":null.
    /// </summary>
    public class Asset
    {
        public int id;
        public int required;
        public NativeTitle? title;
        public NativeImage? img;
        public NativeVideo? video;
        public NativeData? data;
    }

    public class NativeTitle
    {
        public int len;
    }

    public class NativeImage
    {
        public int type;
        public int w;
        public int h;
        public int wmin;
        public int hmin;
        public List<string>? mimes;
    }

    public class NativeVideo
    {
        public List<string>? mimes;
        public int minduration;
        public int maxduration;
        public int[]? protocols;
    }

    public class NativeData
    {
        public string? value;
    }

    /// <summary>
    /// ip is an empty string, not null, when the address lookup gives nothing.
    /// </summary>
    public class Device
    {
        public string? ifa;
        public Geo? geo;
        public string? make;
        public string? ip;
        public string? model;
        public string? ua;
        public string? ipv6;
        public int h;
        public int w;
        public string? os;
        public string? osv;
        public int devicetype;
        public string? language;
        public int connectiontype;
        public int lmt;
        public int dnt;
        public string? hwv;
        public int ppi;
        public float pxratio;
        public int ppa;
        public int js;
        public int geofetch;
        public string? carrier;
        public string? didmd5;
        public string? dpidmd5;
        public Ext? ext;

        /// <summary>
        /// Nesting the type only scopes its name; the JSON key comes from the ext field above.
        /// </summary>
        public class Ext
        {
            public string? sdkVersion;
            public string? androidVersion;
        }
    }

    /// <summary>
    /// Build puts the same two-letter code in both texts, so region "in" gives "IN" twice; lat and
    /// lon stay 0.
    /// </summary>
    public class Geo
    {
        public string? region;
        public string? country;
        public float lat;
        public float lon;
    }

    /// <summary>
    /// Keys follow this order, not that of Build's initializer, so bundle precedes name.
    /// </summary>
    public class App
    {
        public string? id;
        public string? bundle;
        public string? ver;
        public int versionCode;
        public string? name;
        public string? storeurl;
        public string[]? cat;
        public int paid;
        public int privacypolicy;
        public string? keyWords;
    }

    /// <summary>
    /// Build leaves user unset, so the request carries "user":null.
    /// </summary>
    public class User
    {
        public string? id;
        public string? buyruid;
        public int yob;
        public string? gender;
        public Geo? geo;
        public string? keywords;
        public string? customdata;
        public List<string>? data;

        public class Data
        {
            public string? id;
            public string? name;
        }
    }
}
#pragma warning restore CA1707, IDE1006
