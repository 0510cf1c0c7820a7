/*
 * Checks how JSON text turns into Data and back, and how a ServerObject fills its members from
 * such data. The first tests call Json and Data directly. The later ones build the private Sample
 * and Derived records, whose ToString and HookedKeys expose what a fill changed.
 */
using CsCheck;

namespace Quellix.Tests;

public sealed class JsonTests
{
    [Fact]
    public void A_document_keeps_its_order_and_number_kinds()
    {
        // The keys are out of alphabetical order, so a sorting writer would fail. The big number
        // is ulong.MaxValue, which does not fit a long and must come back as ulong.
        const string Text = """{"z":1,"a":[-2.5,true,null,"é\"<"],"big":18446744073709551615,"m":{}}""";
        var data = Data.Parse(Text);

        Assert.Equal(Text, Json.Serialize(data));
        Assert.IsType<long>(data.Get("z"));
        Assert.IsType<ulong>(data.Get("big"));
        Assert.IsType<double>(Json.Deserialize("1e2"));
    }

    /// <summary>
    /// Empty, cut-off, doubled and foreign text give null instead of an exception, as does the
    /// escape of a lone surrogate half.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"a\":")]
    [InlineData("{} {}")]
    [InlineData("<html>")]
    [InlineData("\"\\ud800\"")]
    public void Broken_text_reads_as_nothing(string text) => Assert.Null(Json.Deserialize(text));

    /// <summary>
    /// Characters stop just below the surrogate range, so each generated string is valid UTF-16 and
    /// can be compared after the round trip.
    /// </summary>
    [Fact]
    public void Any_text_survives_as_key_and_value() => Gen.String[Gen.Char['\0', '\ud7ff'], 0, 90].Sample(text =>
        Data.Parse(Json.Serialize(new JsonMap { [text] = text })).GetText(text) == text);

    [Fact]
    public void Typed_getters_forgive_absence_but_not_a_wrong_value()
    {
        var data = Data.Parse("""{"null":null,"word":"x","count":" 12 "}""");

        // An absent key gives the type's default, and the text " 12 " converts despite its spaces.
        // A null that is present passes as a string but throws as an int.
        Assert.Equal((0, 12, null), (data.Get<int>("absent"), data.Get<int>("count"), data.Get<string>("null")));
        Assert.Empty(data.GetData("word").DataDict);
        Assert.Throws<InvalidCastException>(() => data.Get<int>("null"));
        Assert.Throws<InvalidCastException>(() => data.Get<bool>("word"));
        Assert.Throws<KeyNotFoundException>(() => data.GetData("absent"));
    }

    /// <summary>
    /// Halves round to the even neighbour: 2.5 gives 2 and 3.5 gives 4. 3000000000 exceeds an int,
    /// so the initial 7 stays, as it does for a key in the wrong case.
    /// </summary>
    [Theory]
    [InlineData("""{"count":300}""", 300)]
    [InlineData("""{"count":2.5}""", 2)]
    [InlineData("""{"count":3.5}""", 4)]
    [InlineData("""{"count":" -4 "}""", -4)]
    [InlineData("""{"count":true}""", 1)]
    [InlineData("""{"count":3000000000}""", 7)]
    [InlineData("""{"count":"many"}""", 7)]
    [InlineData("""{"count":null}""", 7)]
    [InlineData("""{"count":[1]}""", 7)]
    [InlineData("""{"Count":1}""", 7)]
    public void A_key_fills_its_member_only_when_the_value_converts(string json, int expected)
    {
        var record = new Sample(Data.Parse(json));

        Assert.Equal(expected, record.Count);
        // The hook runs once for the key even when no member took the value.
        Assert.Single(record.HookedKeys);
    }

    [Fact]
    public void A_field_private_to_a_base_is_filled_on_that_class_alone()
    {
        var data = Data.Parse("""{"hidden":"h","shared":5,"count":1}""");

        Assert.Equal("h 5 1", new Sample(data).ToString());
        // The record's own type decides: hidden is private to Sample, so a Derived leaves it at
        // "-", while the protected field and the property are still filled.
        Assert.Equal("- 5 1", new Derived(data).ToString());
    }

    [Fact]
    public void A_second_fill_merges_into_the_record_and_its_raw_data()
    {
        var record = new Sample(Data.Parse("""{"count":1,"shared":"a"}"""));
        // The second fill replaces count in its old place, keeps shared and appends other.
        record.SetData(Data.Parse("""{"count":2,"other":0}"""));

        Assert.Equal("- a 2", record.ToString());
        Assert.Equal("""{"count":2,"shared":"a","other":0}""", Json.Serialize(record.RawData));
    }

    private class Sample(Data data) : ServerObject(data)
    {
        /// <summary>
        /// C# runs these initialisers before the base constructor, so the fill made there
        /// overwrites them and finds HookedKeys already created.
        /// </summary>
        protected string shared = "-";
        private string hidden = "-";

        [Key("count")] public int Count { get; private set; } = 7;

        public List<string> HookedKeys { get; } = [];

        public override string ToString() => $"{hidden} {shared} {Count}";

        protected override void SetSpecificData(string key, object? value) => HookedKeys.Add(key);
    }

    private sealed class Derived(Data data) : Sample(data);
}
