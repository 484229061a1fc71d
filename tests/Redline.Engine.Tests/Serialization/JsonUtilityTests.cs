/*
 * Pins down the JSON that JsonUtility writes and how it reads it back, using small nested types
 * that each bring out one rule. ToJson turns saved fields into text, FromJson builds a new object,
 * and FromJsonOverwrite changes an existing one. Bad input does not throw: it logs one line and
 * gives a default value, or leaves the target untouched. Tests of such failures open Debug.Capture
 * before the call, so that they can count the lines it logs.
 */
namespace Redline.Engine.Tests.Serialization;

public class JsonUtilityTests
{
    /// <summary>
    /// The values leave a gap, so a written 5 can only be the value of Rare and not its position in
    /// the list.
    /// </summary>
    public enum Tier
    {
        Common = 0,
        Rare = 5,
    }

    public class GarageBike
    {
        public string id = "";
        public string name = "";
        public bool isLocked;
        public int cost;
    }

    public class GarageBikes
    {
        public GarageBike[] garageBikes = [];
    }

    /// <summary>
    /// Mixes fields that are saved with members that must be left out: an unmarked private field, a
    /// NonSerialized one, a readonly one, a property and a delegate.
    /// </summary>
    public class Record
    {
        public int count;
        public float ratio;
        public string? label;
        public Tier tier;
        public List<string>? names;
        public float[]? gears;
        public Nested? nested;
        public Vector3 position;

        /// <summary>
        /// The attribute is what gets this private field saved; notSaved below has none and is
        /// skipped.
        /// </summary>
        [SerializeField]
        private int secret;

        private int notSaved;

        [NonSerialized]
        public int skipped;

        public readonly int fixedValue = 4;

        public int Property { get; set; }

        public Action? callback;

        /// <summary>
        /// Lets a test reach the private field. Properties are not saved themselves, so this adds
        /// no key to the JSON.
        /// </summary>
        public int Secret
        {
            get => secret;
            set => secret = value;
        }

        public int NotSaved
        {
            get => notSaved;
            set => notSaved = value;
        }
    }

    public class Nested
    {
        public int a;
        public string b = "";
    }

    /// <summary>
    /// Adds one field to its base, to show the order across inheritance; it also serves as a value
    /// for a field declared as Nested.
    /// </summary>
    public class Derived : Nested
    {
        public int c;
    }

    public struct Pair
    {
        public int left;
        public int right;
    }

    /// <summary>
    /// Holds a struct by value. A reader that filled in a copy of pair without storing it back
    /// would leave this object unchanged, and the tests would notice.
    /// </summary>
    public class WithStruct
    {
        public Pair pair;
        public int other;
    }

    [Fact]
    public void Writes_saved_fields_in_declaration_order_without_white_space()
    {
        var bikes = new GarageBikes
        {
            garageBikes = [new GarageBike { id = "bike_1", name = "Scout", isLocked = false, cost = 0 }, new GarageBike { id = "bike_2", name = "Hornet", isLocked = true, cost = 1500 }],
        };

        // Compares the whole text, so a changed field order or a single added space fails here.
        Assert.Equal(
            """{"garageBikes":[{"id":"bike_1","name":"Scout","isLocked":false,"cost":0},{"id":"bike_2","name":"Hornet","isLocked":true,"cost":1500}]}""",
            JsonUtility.ToJson(bikes));
    }

    [Fact]
    public void Public_and_marked_fields_are_saved_and_nothing_else()
    {
        // Gives the excluded members values other than their defaults, so they cannot be missing
        // merely because they were empty.
        var record = new Record { Secret = 7, NotSaved = 8, skipped = 9, Property = 10, callback = () => { } };
        string json = JsonUtility.ToJson(record);

        Assert.Contains("\"secret\":7", json);
        Assert.DoesNotContain("notSaved", json);
        Assert.DoesNotContain("skipped", json);
        Assert.DoesNotContain("fixedValue", json);
        Assert.DoesNotContain("Property", json);
        Assert.DoesNotContain("callback", json);
    }

    [Fact]
    public void Enums_are_numbers_null_text_is_empty_null_arrays_are_empty_and_vectors_use_engine_keys()
    {
        // The label, names, gears and nested fields stay null here. Text is then written as an
        // empty string and lists and arrays as [], but a nested object as null.
        var record = new Record { tier = Tier.Rare, position = new Vector3(1f, 2.5f, -3f) };
        string json = JsonUtility.ToJson(record);

        Assert.Contains("\"tier\":5", json);
        Assert.Contains("\"label\":\"\"", json);
        Assert.Contains("\"names\":[]", json);
        Assert.Contains("\"gears\":[]", json);
        Assert.Contains("\"nested\":null", json);
        // The keys are lower case although the C# members are X, Y and Z, and whole numbers carry
        // no decimal part.
        Assert.Contains("\"position\":{\"x\":1,\"y\":2.5,\"z\":-3}", json);
    }

    [Fact]
    public void Everything_saved_reads_back()
    {
        // The label needs escaped quotes and holds a letter outside ASCII. The ratio of 0.1 is
        // later compared exactly, so it must be written with enough digits to give back the same
        // float.
        var record = new Record
        {
            count = -12,
            ratio = 0.1f,
            label = "Côte d'Azur \"quoted\"",
            tier = Tier.Rare,
            names = ["a", "b"],
            gears = [3.2f, 1.9f, 1.0f],
            nested = new Derived { a = 1, b = "x", c = 3 },
            position = new Vector3(4f, 5f, 6f),
            Secret = 42,
        };

        var back = JsonUtility.FromJson<Record>(JsonUtility.ToJson(record))!;

        Assert.Equal(-12, back.count);
        Assert.Equal(0.1f, back.ratio);
        Assert.Equal(record.label, back.label);
        Assert.Equal(Tier.Rare, back.tier);
        Assert.Equal(["a", "b"], back.names!);
        Assert.Equal([3.2f, 1.9f, 1.0f], back.gears!);
        Assert.Equal(1, back.nested!.a);
        Assert.Equal(4f, back.position.X);
        Assert.Equal(6f, back.position.Z);
        Assert.Equal(42, back.Secret);
    }

    [Fact]
    public void Pretty_print_indents_by_four_spaces()
    {
        string json = JsonUtility.ToJson(new Nested { a = 1, b = "x" }, prettyPrint: true);
        // Line ends are normalised first, so the check does not depend on the platform's own line
        // break.
        Assert.Equal("{\n    \"a\": 1,\n    \"b\": \"x\"\n}", json.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Base_class_fields_come_first()
    {
        Assert.Equal("""{"a":1,"b":"","c":2}""", JsonUtility.ToJson(new Derived { a = 1, c = 2 }));
    }

    [Fact]
    public void Missing_keys_keep_defaults_and_unknown_keys_are_ignored()
    {
        // Besides the unknown keys, this text has a comment and a trailing comma, and the reader
        // must accept both. The unknown object is skipped along with everything nested in it.
        var bike = JsonUtility.FromJson<GarageBike>("""{"cost":250,"colour":"red", /* note */ "extra":{"deep":[1]},}""")!;
        Assert.Equal(250, bike.cost);
        Assert.Equal("", bike.id);

        var record = JsonUtility.FromJson<Record>("{}")!;
        Assert.Equal("", record.label); // a missing text reads as empty text
        // Unlike text, a missing array stays null and does not become an empty one.
        Assert.Null(record.gears);
        Assert.Equal(4, record.fixedValue);
    }

    [Fact]
    public void Null_text_in_the_json_reads_as_empty_text()
    {
        Assert.Equal("", JsonUtility.FromJson<GarageBike>("""{"id":null}""")!.id);
    }

    /// <summary>
    /// Covers blank or null input, text that is cut short or is not JSON, a value of the wrong
    /// type, a fraction for an int, which is not rounded, and a root that is no object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    [InlineData("{\"cost\":")]
    [InlineData("not json")]
    [InlineData("{\"cost\":\"cheap\"}")]
    [InlineData("{\"cost\":1.5}")]
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    public void Broken_json_logs_one_error_and_returns_the_default(string? json)
    {
        using var capture = Debug.Capture();
        var bike = JsonUtility.FromJson<GarageBike>(json);

        Assert.Null(bike);
        var line = Assert.Single(capture.Lines);
        // The message must name the type being read, so that the log tells which record failed.
        Assert.Contains("GarageBike", line);
    }

    [Fact]
    public void Broken_json_for_a_struct_gives_the_zero_struct()
    {
        using var capture = Debug.Capture();
        // A struct cannot be null, so failure gives a Pair with left and right both 0.
        Assert.Equal(default, JsonUtility.FromJson<Pair>("{"));
        Assert.Single(capture.Lines);
    }

    [Fact]
    public void Struct_fields_read_into_place()
    {
        var value = JsonUtility.FromJson<WithStruct>("""{"pair":{"left":1,"right":2},"other":3}""")!;
        Assert.Equal(1, value.pair.left);
        Assert.Equal(2, value.pair.right);
        Assert.Equal(3, value.other);
    }

    [Fact]
    public void Overwrite_replaces_only_the_keys_present_and_overwrites_nested_records_in_place()
    {
        var nested = new Nested { a = 1, b = "keep" };
        var record = new Record { count = 5, label = "old", nested = nested, gears = [1f] };
        var target = new WithStruct { pair = new Pair { left = 1, right = 2 }, other = 3 };

        // Only the keys present are touched, so count stays 5. The nested object is filled in
        // place and keeps its b, while the array is replaced as a whole: [1] becomes [2, 3] and
        // nothing is merged.
        JsonUtility.FromJsonOverwrite("""{"label":"new","nested":{"a":9},"gears":[2,3]}""", record);
        // Only right is given, so left must keep its 1 even though the struct is stored by value.
        JsonUtility.FromJsonOverwrite("""{"pair":{"right":20}}""", target);

        Assert.Equal(5, record.count);
        Assert.Equal("new", record.label);
        Assert.Same(nested, record.nested);
        Assert.Equal(9, nested.a);
        Assert.Equal("keep", nested.b);
        Assert.Equal([2f, 3f], record.gears!);
        Assert.Equal(1, target.pair.left);
        Assert.Equal(20, target.pair.right);
        Assert.Equal(3, target.other);
    }

    /// <summary>
    /// Each text offers a good count of 7 along with something that makes the read fail. The count
    /// must still be 1 afterwards, so nothing may be applied until the whole text has proved
    /// readable.
    /// </summary>
    [Theory]
    [InlineData("""{"count":7,"ratio":"fast"}""")]
    [InlineData("""{"count":7,"nested":{"a":"x"}}""")]
    [InlineData("""{"count":7""")]
    [InlineData("""[{"count":7}]""")]
    public void A_failed_overwrite_logs_and_changes_nothing(string json)
    {
        var nested = new Nested { a = 1 };
        var record = new Record { count = 1, ratio = 2f, nested = nested };
        using var capture = Debug.Capture();

        JsonUtility.FromJsonOverwrite(json, record);

        Assert.Single(capture.Lines);
        Assert.Equal(1, record.count);
        Assert.Equal(2f, record.ratio);
        // Guards the nested object as well, since an overwrite normally edits it in place.
        Assert.Equal(1, nested.a);
    }

    public class Settings : MonoBehaviour
    {
        public int volume;
    }

    [Fact]
    public void Scene_objects_are_read_only_by_overwriting_an_existing_one()
    {
        // The runtime is created for its effect alone, ahead of the GameObject. The random folder
        // name keeps runs from sharing data.
        _ = new EngineRuntime(new EngineOptions { DataPath = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "redline-tests", Guid.NewGuid().ToString("N")) });
        var settings = new GameObject("settings").AddComponent<Settings>();
        using var capture = Debug.Capture();

        // A component cannot be made from JSON, so this call logs a line and returns null. The
        // overwrite that follows must log nothing, or the count of one would fail.
        Assert.Null(JsonUtility.FromJson<Settings>("{\"volume\":3}"));
        JsonUtility.FromJsonOverwrite("{\"volume\":3}", settings);

        Assert.Single(capture.Lines);
        Assert.Equal(3, settings.volume);
        Assert.Equal("{\"volume\":3}", JsonUtility.ToJson(settings));
    }

    [Fact]
    public void ToJson_of_null_is_empty_text()
    {
        Assert.Equal("", JsonUtility.ToJson(null));
    }

    [Fact]
    public void Non_finite_floats_are_written_and_read_rather_than_crashing()
    {
        var record = JsonUtility.FromJson<Record>(JsonUtility.ToJson(new Record { ratio = float.NaN }))!;
        // NaN is not equal to itself under the == operator, so the check uses IsNaN.
        Assert.True(float.IsNaN(record.ratio));
    }

    public class OnlyWithArguments
    {
        public int level = 7;
        public string tag;

        public OnlyWithArguments(string tag)
        {
            this.tag = tag;
        }
    }

    [Fact]
    public void Records_without_a_parameterless_constructor_still_read()
    {
        // The type offers no constructor that could be called without a tag, so the reader has to
        // create the object another way.
        var value = JsonUtility.FromJson<OnlyWithArguments>("{\"tag\":\"x\"}")!;
        Assert.Equal("x", value.tag);
        // Here the constructor runs normally, so the field initializer supplies level 7.
        Assert.Equal("{\"level\":7,\"tag\":\"y\"}", JsonUtility.ToJson(new OnlyWithArguments("y")));
    }

    public class Node
    {
        public Node? next;
    }

    [Fact]
    public void An_object_that_refers_to_itself_logs_and_gives_empty_text()
    {
        var node = new Node();
        // The shortest possible cycle. Following next without a check would never end, so the
        // writer must notice it and give up the whole text, not return a part of it.
        node.next = node;
        using var capture = Debug.Capture();
        Assert.Equal("", JsonUtility.ToJson(node));
        Assert.Single(capture.Lines);
    }

    public class WithCurve
    {
        public AnimationCurve? curve;
    }

    [Fact]
    public void Curves_in_records_round_trip()
    {
        var value = new WithCurve { curve = AnimationCurve.EaseInOut(0f, 1f, 2f, 3f) };
        var back = JsonUtility.FromJson<WithCurve>(JsonUtility.ToJson(value))!;
        // The second curve was built from text and is a different object, so the two can only be
        // equal by content.
        Assert.Equal(value.curve, back.curve);
    }
}
