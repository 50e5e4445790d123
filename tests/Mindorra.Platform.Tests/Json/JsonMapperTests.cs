/*
 * Pins down which fields JsonMapper stores, how it writes them and how it treats text that does
 * not fit. The nested record types carry the rules: their field order, attributes and initial
 * values give the expected strings and the values that must survive a refused read, so a change to
 * Sample affects several tests. Writing is checked mostly against exact text, reading through
 * FromJson for a new object and FromJsonOverwrite for an existing one. One test swaps the current
 * culture and has to put it back.
 */
using System.Globalization;
using Mindorra.Platform.Json;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Tests.Storage;

namespace Mindorra.Platform.Tests.Json;

public class JsonMapperTests
{
    /// <summary>
    /// Deep is 7 while its position is 2, so the 7 in the written text shows that the enum's value
    /// is stored, not its position or name.
    /// </summary>
    public enum Shade { Light, Dark, Deep = 7 }

    [Serializable]
    public class Inner
    {
        public int a;
        public string s = "";
    }

    /// <summary>
    /// Fields of the base class come first in the output: a written Sample begins with baseField
    /// and baseSecret, then goes on with i.
    /// </summary>
    [Serializable]
    public class BaseRecord
    {
        public int baseField;
        [SerializeField] private int baseSecret = 4;
        public int BaseSecret => baseSecret;
    }

    /// <summary>
    /// Without [Serializable] this type is left out when it is a field of Sample, yet ToJson writes
    /// it when it is passed in directly.
    /// </summary>
    public class NotMarked
    {
        public int x = 1;
    }

    /// <summary>
    /// Mixes stored members with ones the mapper must pass over, such as the static, the constant,
    /// the plain private field, the property, the dictionary, the readonly field and the nullable
    /// int. Initial values such as i = 1 and flag = true differ from the type's zero value, so a
    /// field left alone can be told from one that was reset.
    /// </summary>
    [Serializable]
    public class Sample : BaseRecord
    {
#pragma warning disable CA2211, CS0414, CS0169
        public static int statik = 9;
        public const int Konst = 3;
        public int i = 1;
        private int hidden = 5;
        [SerializeField] private float secret = 1.5f;
        public string? name = "x";
        [NonSerialized] public int skipped = 6;
        public int Prop { get; set; } = 7;
        public Dictionary<string, int> dict = new() { ["k"] = 1 };
        public Action? act;
        public Inner? inner;
        public List<int> list = new() { 1, 2 };
        public Inner[]? arr;
        public Shade shade = Shade.Deep;
        public bool flag = true;
        /// <summary>
        /// This is 2^53 + 1, which a double cannot hold; a mapper that went through double would
        /// write 9007199254740992.
        /// </summary>
        public long big = 9007199254740993;
        public double d = 0.1;
        public readonly int ro = 8;
        public NotMarked notMarked = new();
        public DateTime when = DateTime.UnixEpoch;
        public int? maybe = 3;
        public List<string> words = new() { "a\"b", "line\nbreak", "é" };

        public int Hidden => hidden;
        public float Secret => secret;
    }

    [Serializable]
    public class Flags
    {
        [SerializeField] private bool sound = true;
        [SerializeField] private bool music;
        /// <summary>
        /// Private and without [SerializeField], so JSON that names it must not change it.
        /// </summary>
        private bool _notStored = true;
        public bool NotStored => _notStored;
    }
#pragma warning restore CA2211, CS0414, CS0169

    /// <summary>
    /// Refers to itself, and a null field of a marked type is written as an object with default
    /// values, so the output would have no end without a depth limit.
    /// </summary>
    [Serializable]
    public class Looping
    {
        public int n;
        public Looping? next;
    }

    [Fact]
    public void WritesStoredFieldsInDeclarationOrderAndSkipsTheRest()
    {
        var json = JsonMapper.ToJson(new Sample());
        // Comparing the whole text catches a wrong order and an extra member as well as a missing
        // one. The null inner and arr appear as a default object and an empty array.
        Assert.Equal(
            "{\"baseField\":0,\"baseSecret\":4,\"i\":1,\"secret\":1.5,\"name\":\"x\",\"inner\":{\"a\":0,\"s\":\"\"}," +
            "\"list\":[1,2],\"arr\":[],\"shade\":7,\"flag\":true,\"big\":9007199254740993,\"d\":0.1," +
            "\"words\":[\"a\\\"b\",\"line\\nbreak\",\"é\"]}",
            json);
        Assert.Equal("{\"sound\":true,\"music\":false}", JsonMapper.ToJson(new Flags()));
    }

    [Fact]
    public void NullsWriteAsEmptyValues()
    {
        var json = JsonMapper.ToJson(new Sample { name = null, list = null!, inner = null });
        Assert.Contains("\"name\":\"\"", json);
        Assert.Contains("\"list\":[]", json);
        Assert.Contains("\"inner\":{\"a\":0,\"s\":\"\"}", json);
        // A null at the top gives empty text, unlike a null field, which gets an empty value of
        // its type.
        Assert.Equal("", JsonMapper.ToJson(null));
    }

    [Fact]
    public void NumbersUseInvariantShortestTextInAnyCulture()
    {
        var saved = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so formatting or parsing by the current culture would
        // turn 0.1 into 0,1 and break the array.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            // NaN has no JSON number form, so it is written as a string and must be read back from
            // one.
            Assert.Equal("[0.1,1E-05,3.4028235E+38,\"NaN\"]", JsonMapper.ToJson(new[] { 0.1f, 1e-5f, float.MaxValue, float.NaN }));
            var back = JsonMapper.FromJson<float[]>("[0.1,1E-05,3.4028235E+38,\"NaN\"]")!;
            Assert.Equal(new[] { 0.1f, 1e-5f, float.MaxValue }, back[..3]);
            Assert.True(float.IsNaN(back[3]));
            Assert.Equal(2.5, JsonMapper.FromJson<double>("2.5"));
        }
        finally
        {
            // Restored even when an assertion fails, so that the German culture does not leak into
            // code that runs later.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void RoundTripsEveryStoredField()
    {
        var original = new Sample { i = -3, name = "ü\\\u0001", inner = new Inner { a = 2, s = "q" }, list = new() { 5 },
            arr = new[] { new Inner { a = 9 } }, shade = Shade.Dark, flag = false, big = long.MinValue, d = Math.PI };
        var back = JsonMapper.FromJson<Sample>(JsonMapper.ToJson(original))!;
        // Sample has no equality of its own, so the two objects are compared by their JSON.
        Assert.Equal(JsonMapper.ToJson(original), JsonMapper.ToJson(back));
        Assert.Equal(9, back.arr![0].a);
        Assert.Equal(Math.PI, back.d);
    }

    [Fact]
    public void TopLevelListsAndUnmarkedRecordsAreWrittenAndRead()
    {
        Assert.Equal("[{\"a\":1,\"s\":\"\"}]", JsonMapper.ToJson(new List<Inner> { new() { a = 1 } }));
        Assert.Equal("{\"x\":1}", JsonMapper.ToJson(new NotMarked()));

        var list = new List<Inner> { new(), new() };
        // Two items before and one after: overwriting replaces the list's contents in the same
        // instance and does not append.
        JsonMapper.FromJsonOverwrite("[{\"a\":4}]", list);
        Assert.Equal(4, Assert.Single(list).a);
    }

    [Fact]
    public void DeepNestingStopsAtTenLevels()
    {
        var json = JsonMapper.ToJson(new Looping());
        // Split gives one piece more than there are matches, so taking one off leaves the number
        // of "next" members, 10.
        Assert.Equal(10, json.Split("\"next\"").Length - 1);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("not json")]
    [InlineData("{\"i\":")]
    [InlineData("{\"i\":1}}")]
    [InlineData("[1,2]")]
    [InlineData("5")]
    [InlineData("\"text\"")]
    [InlineData("null")]
    public void BadTextReadsAsAbsent(string text)
    {
        using (var log = new LogCapture())
        {
            Assert.Null(JsonMapper.FromJson<Sample>(text));
            // Empty text is an absent value, not a fault; anything else that gives no record is warned about.
            Assert.Equal(string.IsNullOrWhiteSpace(text) ? 0 : 1, log.Of(LogType.Warning).Count(m => m.StartsWith("JsonMapper:")));
        }
        Assert.Null(JsonMapper.FromJson<Sample>(null));
        // 42 differs from the initial 1, so both a reset and a partial read would show. For
        // {"i":1}} the target must keep 42 although a valid member comes before the stray brace.
        var target = new Sample { i = 42 };
        JsonMapper.FromJsonOverwrite(text, target);
        Assert.Equal(42, target.i);
    }

    /// <summary>
    /// Where the value is refused, the expected number is the field's initial one: 3.0 is whole and
    /// gives 3, but 3.5 and 1e20 do not fit an int and leave 1. The last case also shows that a
    /// trailing comma is accepted.
    /// </summary>
    [Theory]
    [InlineData("{\"i\":\"5\"}", "i", 1)]
    [InlineData("{\"i\":3.0}", "i", 3)]
    [InlineData("{\"i\":3.5}", "i", 1)]
    [InlineData("{\"i\":1e20}", "i", 1)]
    [InlineData("{\"i\":null}", "i", 1)]
    [InlineData("{\"i\":-2147483648}", "i", int.MinValue)]
    [InlineData("{\"shade\":1}", "shade", 1)]
    [InlineData("{\"shade\":\"Dark\"}", "shade", 7)]
    [InlineData("{\"flag\":1}", "flag", 1)]
    [InlineData("{\"flag\":false}", "flag", 0)]
    [InlineData("{\"list\":[1,\"a\"]}", "list", 2)]
    [InlineData("{\"list\":[]}", "list", 0)]
    [InlineData("{\"list\":{}}", "list", 2)]
    [InlineData("{\"name\":5}", "name", 1)]
    [InlineData("{\"name\":\"yy\"}", "name", 2)]
    [InlineData("{\"inner\":5}", "inner", -1)]
    [InlineData("{\"inner\":{\"a\":8,\"zz\":1}}", "inner", 8)]
    [InlineData("{\"unknown\":[1,{}],\"i\":6}", "i", 6)]
    [InlineData("{\"hidden\":99,\"skipped\":99,\"Prop\":99,\"i\":2,}", "i", 2)]
    public void WrongTypesLeaveFieldsAndUnknownMembersAreIgnored(string json, string field, int expected)
    {
        var target = new Sample();
        JsonMapper.FromJsonOverwrite(json, target);
        // Brings each field down to one int so that all cases share a signature: a list or string
        // gives its length, a null inner gives -1.
        int actual = field switch
        {
            "i" => target.i,
            "shade" => (int)target.shade,
            "flag" => target.flag ? 1 : 0,
            "list" => target.list.Count,
            "name" => target.name!.Length,
            "inner" => target.inner?.a ?? -1,
            _ => throw new ArgumentException(field),
        };
        Assert.Equal(expected, actual);
        // Checked for each case, though it matters most for the last, whose JSON offers 99 for
        // these three members.
        Assert.Equal(5, target.Hidden);
        Assert.Equal(6, target.skipped);
        Assert.Equal(7, target.Prop);
    }

    [Fact]
    public void AbsentMembersKeepTheConstructorValuesAndPrivateMarkedFieldsAreRead()
    {
        var read = JsonMapper.FromJson<Sample>("{\"secret\":2.25,\"baseSecret\":11}")!;
        Assert.Equal(2.25f, read.Secret);
        Assert.Equal(11, read.BaseSecret);
        Assert.Equal(1, read.i);
        Assert.Equal(new[] { 1, 2 }, read.list);

        // sound is absent and keeps its true, music changes from false to true, and the unmarked
        // _notStored is ignored.
        var flags = JsonMapper.FromJson<Flags>("{\"music\":true,\"_notStored\":false}")!;
        Assert.Equal("{\"sound\":true,\"music\":true}", JsonMapper.ToJson(flags));
        Assert.True(flags.NotStored);
    }
}
