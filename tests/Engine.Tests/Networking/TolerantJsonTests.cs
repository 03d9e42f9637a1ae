/*
 * Pins down how TolerantJson reads replies whose value types cannot be relied on. The reading
 * tests parse a small document through Root and then look up members by name; a lookup that finds
 * nothing gives zero, null or an empty list and does not throw.
 */
using Engine.Networking;

namespace Engine.Tests.Networking;

public sealed class TolerantJsonTests
{
    private static System.Text.Json.JsonElement Root(string json)
    {
        // The parser's own error serves as the assertion message, so a failed parse explains
        // itself.
        Assert.True(TolerantJson.TryParse(json, out var root, out var error), error);
        return root;
    }

    /// <summary>
    /// Quoted numbers are parsed, 7.9 is cut to 7, a value beyond the int range is held at
    /// int.MaxValue, and the last of two equal keys wins. A missing key or a root that is an array
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":5}", 5L, 0)]
    [InlineData("{\"code\":200}", 0L, 0)]
    [InlineData("{\"id\":\"9\",\"integral\":12}", 9L, 12)]
    [InlineData("{\"id\":7.9,\"integral\":99999999999}", 7L, int.MaxValue)]
    [InlineData("{\"id\":1,\"id\":2}", 2L, 0)]
    [InlineData("[1,2]", 0L, 0)]
    public void Numbers_read_tolerantly(string json, long id, int integral)
    {
        var root = Root(json);
        Assert.Equal(id, TolerantJson.Int64(root, "id"));
        Assert.Equal(integral, TolerantJson.Int32(root, "integral"));
    }

    /// <summary>
    /// The number 0 reads as true, unlike in C; of these inputs only false, its quoted form and
    /// null read as false.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("\"true\"", true)]
    [InlineData("\"false\"", false)]
    [InlineData("0", true)]
    [InlineData("null", false)]
    public void Booleans_read_as_the_server_means_them(string json, bool expected) =>
        Assert.Equal(expected, TolerantJson.Bool(Root("{\"b\":" + json + "}"), "b"));

    [Fact]
    public void Missing_and_odd_values_read_as_their_nearest_meaning()
    {
        var root = Root("""{"s":"x","n":3,"o":{"a":[1,"2"]},"z":null}""");

        Assert.Equal(["x", "3", null, null], new[] { "s", "n", "z", "missing" }.Select(k => TolerantJson.Text(root, k)));
        Assert.Equal("""{"a":[1,"2"]}""", TolerantJson.Text(root, "o"));
        Assert.Equal(2f, TolerantJson.Float(TolerantJson.Item(TolerantJson.Field(TolerantJson.Field(root, "o"), "a"), 1)));
        // Indexing or descending into a string gives null, so lookups can be chained without
        // checking each level.
        Assert.Null(TolerantJson.Item(TolerantJson.Field(root, "s"), 0));
        Assert.Empty(TolerantJson.Array(root, "s"));
        Assert.Null(TolerantJson.Field(TolerantJson.Field(root, "s"), "deeper"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"a\":")]
    [InlineData("not json")]
    public void Text_that_is_not_json_is_refused_with_a_reason(string text)
    {
        Assert.False(TolerantJson.TryParse(text, out _, out var error));
        Assert.NotEmpty(error);
    }
}
