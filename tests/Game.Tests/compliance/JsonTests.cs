/*
 * Pins the exact text that the kit's JSON object and stringer produce, and what parsing accepts,
 * defaults or refuses. JSONObject prints through ToString with a space after each colon, while
 * JSONStringer writes compactly unless given an indent; writeTo joins the two. Outputs are
 * compared character by character, so a change of spacing, order or escaping fails here.
 */
using Game.Compliance.Json;

namespace Game.Tests.Compliance;

public sealed class JsonTests
{
    [Fact]
    public void An_object_prints_its_entries_in_insertion_order_with_a_space_after_each_colon_only()
    {
        Assert.Equal("{}", new JSONObject().ToString());
        Assert.Equal("{\"a\": \"b\"}", new JSONObject().put("a", "b").ToString());
        // 9000000000 is past the int range, so the long must be kept whole.
        Assert.Equal("{\"z\": 1,\"a\": 9000000000,\"m\": true}", new JSONObject().put("z", 1).put("a", 9_000_000_000L).put("m", true).ToString());
    }

    [Fact]
    public void Put_texts_are_printed_escaped_and_read_back_as_they_were()
    {
        var json = new JSONObject().put("t", "say \"hi\"\\\nbye");

        Assert.Equal("{\"t\": \"say \\\"hi\\\"\\\\\\nbye\"}", json.ToString());
        Assert.Equal("say \"hi\"\\\nbye", json.optString("t"));
        Assert.Equal("say \"hi\"\\\nbye", new JSONObject(json.ToString()).optString("t"));
    }

    /// <summary>
    /// The age is stored as a string: optInt converts it on reading, and the final print still has
    /// its quotes. optJSONObject gives null for it, and getString raises for a missing name where
    /// optString falls back.
    /// </summary>
    [Fact]
    public void Parsing_reads_members_and_defaults_the_missing_ones()
    {
        var json = new JSONObject("""{"isok":true,"age":"12","big":1700000000123,"Message":{"a":"b"},"list":[1,"x"]}""");

        Assert.True(json.optBoolean("isok", false));
        Assert.Equal(12, json.optInt("age", 0));
        Assert.Equal(1_700_000_000_123L, json.optLong("big", 0));
        Assert.Equal("b", json.optJSONObject("Message")!.optString("a"));
        Assert.Equal(7, json.optInt("missing", 7));
        Assert.Equal("fallback", json.optString("missing", "fallback"));
        Assert.Null(json.optJSONObject("age"));
        Assert.Throws<JSONException>(() => json.getString("missing"));
        Assert.Equal("{\"isok\": true,\"age\": \"12\",\"big\": 1700000000123,\"Message\": {\"a\": \"b\"},\"list\": [1,\"x\"]}", json.ToString());
    }

    /// <summary>
    /// Broken text, even an object cut off midway, counts as empty instead of raising, whereas
    /// well-formed JSON of another kind, such as the array in the next test, does raise.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("{\"a\":")]
    [InlineData("not json")]
    public void Empty_or_unreadable_text_gives_an_empty_object(string? text) => Assert.Equal(0, new JSONObject(text).length());

    [Fact]
    public void A_value_that_is_not_an_object_raises() => Assert.Throws<JSONException>(() => new JSONObject("[1,2]"));

    [Fact]
    public void The_stringer_writes_compact_or_indented_json()
    {
        Assert.Equal("{\"a\":1}", new JSONStringer().@object().key("a").value(1).endObject().ToString());
        Assert.Equal("{\n  \"a\": [\n    true,\n    null\n  ]\n}", new JSONStringer(2).@object().key("a").array().value(true).value((object?)null).endArray().endObject().ToString());
        // With nothing written yet the result is null, not an empty text.
        Assert.Null(new JSONStringer().ToString());
    }

    [Fact]
    public void The_stringer_escapes_strings()
    {
        var text = new JSONStringer().array().value("\"\\/\b\t\n\f\r\u0001é").endArray().ToString();

        Assert.Equal("[\"\\\"\\\\\\/\\b\\t\\n\\f\\r\\u0001é\"]", text);
    }

    [Fact]
    public void The_stringer_writes_numbers_and_refuses_forbidden_ones()
    {
        Assert.Equal("[-0,1.5,9000000000]", new JSONStringer().array().value(-0.0).value(1.5f).value(9_000_000_000L).endArray().ToString());
        var error = Assert.Throws<JSONException>(() => new JSONStringer().array().value(double.NaN));
        Assert.Equal("Forbidden numeric value: NaN", error.Message);
    }

    /// <summary>
    /// Pairs each misuse with its exact message. A stringer needs one object or array as its root,
    /// a key before each value in an object and no key in an array.
    /// </summary>
    public static TheoryData<string, Action<JSONStringer>> NestingFaults => new()
    {
        { "Nesting problem", s => s.@object().endArray() },
        { "Nesting problem", s => s.array().endObject() },
        { "Nesting problem", s => s.array().key("a") },
        { "Nesting problem", s => s.@object().value(1) },
        { "Nesting problem", s => s.value(1) },
        { "Nesting problem", s => s.endObject() },
        { "Nesting problem: multiple top-level roots", s => s.@object().endObject().array() },
        { "Names must be non-null", s => s.@object().key(null) },
    };

    [Theory]
    [MemberData(nameof(NestingFaults))]
    public void The_stringer_refuses_values_out_of_place(string message, Action<JSONStringer> write) =>
        Assert.Equal(message, Assert.Throws<JSONException>(() => write(new JSONStringer())).Message);

    /// <summary>
    /// The nested array and object go through the stringer as well, and its compact form drops the
    /// space that ToString puts after colons.
    /// </summary>
    [Fact]
    public void An_object_writes_itself_through_the_stringer()
    {
        var json = new JSONObject("""{"a":"q\"","b":[1,{"c":false}]}""");
        var stringer = new JSONStringer();

        json.writeTo(stringer);

        Assert.Equal("{\"a\":\"q\\\"\",\"b\":[1,{\"c\":false}]}", stringer.ToString());
    }
}
