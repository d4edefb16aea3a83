/*
 * Pins the text format and the tolerance of the JSON record serializer. The nested record types
 * supply fields, properties, enums, inheritance and defaults; the tests compare exact output, send
 * a record through ToJson and FromJson, and feed in partial or broken text. Member order and
 * compact form are part of the contract, so a change to either fails here.
 */
using Tilestack.Platform.Services.Json;

namespace Tilestack.Platform.Tests.Services.Json;

public sealed class JsonRecordsTests
{
    public enum Status { NotBought, IsBought, Select }

    /// <summary>
    /// zeta is declared before name on purpose: sorting members by name would change the output.
    /// The non-default initial values let a test tell a missing member from one read as zero.
    /// </summary>
    public class ThemeRecord
    {
        public int zeta = 1;
        public string name = "";
        public Status status = Status.Select;
        public float price = 1.5f;
        public List<int> levels = [];
    }

    public class BaseRecord
    {
        public int baseField = 1;
    }

    public sealed class DerivedRecord : BaseRecord
    {
        /// <summary>
        /// Declared ahead of derivedField, yet expected after it in the output, because fields are
        /// written before properties.
        /// </summary>
        public int Property { get; set; } = 3;
        public int derivedField = 2;
    }

    public sealed class Nested
    {
        public ThemeRecord inner = new();
        public ThemeRecord[] many = [];
    }

    private readonly JsonRecords _json = new();

    [Fact]
    public void FieldsInDeclarationOrderCompactWithEnumsAsNumbers()
    {
        var record = new ThemeRecord { name = "Forest", status = Status.IsBought, levels = [3, 1] };

        Assert.Equal("{\"zeta\":1,\"name\":\"Forest\",\"status\":1,\"price\":1.5,\"levels\":[3,1]}", _json.ToJson(record));
    }

    [Fact]
    public void BaseFieldsComeFirstThenFieldsThenProperties()
    {
        Assert.Equal("{\"baseField\":1,\"derivedField\":2,\"Property\":3}", _json.ToJson(new DerivedRecord()));
    }

    [Fact]
    public void ARecordIsWrittenByItsRuntimeType()
    {
        // The variable has the base type; serializing by that static type would lose derivedField
        // and Property.
        BaseRecord record = new DerivedRecord();

        Assert.Equal("{\"baseField\":1,\"derivedField\":2,\"Property\":3}", _json.ToJson(record));
    }

    [Fact]
    public void TextsAreWrittenAsTheyAre()
    {
        var record = new ThemeRecord { name = "1-3-120+2 é <b> ✓" };

        Assert.Contains("\"name\":\"1-3-120+2 é <b> ✓\"", _json.ToJson(record));
    }

    [Fact]
    public void RoundTrips()
    {
        // Covers quote, backslash and line breaks, which must be escaped, and NaN, which standard
        // JSON has no number for.
        var record = new Nested
        {
            inner = new ThemeRecord { name = "x\"y\\z\r\n", status = Status.NotBought, price = float.NaN },
            many = [new ThemeRecord { zeta = 9 }],
        };

        var back = _json.FromJson<Nested>(_json.ToJson(record));

        Assert.NotNull(back);
        Assert.Equal("x\"y\\z\r\n", back.inner.name);
        Assert.Equal(Status.NotBought, back.inner.status);
        Assert.True(float.IsNaN(back.inner.price));
        Assert.Equal(9, Assert.Single(back.many).zeta);
    }

    [Fact]
    public void ReadsEnumsFromNumbersIgnoresUnknownMembersAndKeepsDefaultsOfMissingOnes()
    {
        // zeta and price are absent, so they keep 1 and 1.5 from the field initializers.
        var record = _json.FromJson<ThemeRecord>("{\"status\":0,\"unknown\":[1,{}],\"name\":\"A\"}");

        Assert.NotNull(record);
        Assert.Equal(Status.NotBought, record.status);
        Assert.Equal("A", record.name);
        Assert.Equal(1, record.zeta);
        Assert.Equal(1.5f, record.price);
    }

    /// <summary>
    /// Blank, malformed, truncated, wrongly shaped or mistyped text, trailing characters and a
    /// literal null all give null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("not json")]
    [InlineData("{")]
    [InlineData("{\"zeta\":")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"zeta\":\"one\"}")]
    [InlineData("{\"zeta\":1}trailing")]
    [InlineData("null")]
    public void BadTextGivesNull(string text)
    {
        Assert.Null(_json.FromJson<ThemeRecord>(text));
    }
}
