/*
 * Checks how the console turns JSON text into C# values and back, through JsonValues.Read and
 * JsonValues.Write. The first test compares the tables in GameCodeNames with the types ConsoleJson
 * knows; the others pin single literals, lists and error messages. Bad input must come out as
 * ConsoleException, whose text names the problem.
 */
using Ginsa.Desktop.Automation;
using Ginsa.Game.App;
using Ginsa.Game.Shell;

namespace Ginsa.Desktop.Tests;

/// <summary>The console's JSON is generated ahead (no reflection): every type a name can be given must be in it.</summary>
public class ConsoleJsonTests
{
    [Fact]
    public void EveryTypeADeclaredNameCanBeSetToOrCalledWithIsRead()
    {
        // Three sources are joined: the types of writable values, the element types of values that
        // have one (OfType drops the nulls), and the parameter types of operations.
        var given = GameCodeNames.All.SelectMany(t =>
            t.Values.Where(v => v.Writable).Select(v => v.Type)
                .Concat(t.Values.Select(v => v.ElementType).OfType<Type>())
                .Concat(t.Operations.SelectMany(o => o.Parameters)));
        // GetTypeInfo gives null for a type the generated context lacks. Enums are left out, so
        // one without an entry does not fail here.
        var missing = given.Distinct().Where(type => !type.IsEnum && ConsoleJson.Console.GetTypeInfo(type) is null).ToList();
        Assert.True(missing.Count == 0, "not in ConsoleJson: " + string.Join(", ", missing));
    }

    /// <summary>
    /// JSON has no literal for NaN, hence the quoted form. Its case can pass because Equals, unlike
    /// ==, holds NaN equal to itself.
    /// </summary>
    [Theory]
    [InlineData("12", typeof(int), 12)]
    [InlineData("-9000000000", typeof(long), -9000000000L)]
    [InlineData("1.5", typeof(float), 1.5f)]
    [InlineData("\"NaN\"", typeof(float), float.NaN)]
    [InlineData("\"銀砂\"", typeof(string), "銀砂")]
    [InlineData("true", typeof(bool), true)]
    public void LiteralsAreReadAsTheDeclaredType(string literal, Type type, object expected) =>
        Assert.Equal(expected, JsonValues.Read(literal, type));

    [Theory]
    [InlineData("[1,2]", typeof(List<int>), "[1,2]")]
    [InlineData("[\"a\",\"ギルド\"]", typeof(List<string>), "[\"a\",\"ギルド\"]")]
    public void ListsReadAndWriteBack(string literal, Type type, string written) =>
        Assert.Equal(written, JsonValues.Write(JsonValues.Read(literal, type)));

    /// <summary>
    /// A fraction, a string and a list cut short fail for different reasons but must share one
    /// wording.
    /// </summary>
    [Theory]
    [InlineData("1.5", typeof(int))]
    [InlineData("\"x\"", typeof(long))]
    [InlineData("[1,", typeof(List<int>))]
    public void ALiteralOfTheWrongTypeIsAnError(string literal, Type type) =>
        Assert.Contains("is not a", Assert.Throws<ConsoleException>(() => JsonValues.Read(literal, type)).Message);

    [Fact]
    public void ATypeTheConsoleCannotReadIsNamedNotThrownAsAnInternalError() =>
        Assert.Contains("cannot be given", Assert.Throws<ConsoleException>(() => JsonValues.Read("1", typeof(Version))).Message);

    [Fact]
    public void AnswersKeepJapaneseAsItIsAndNameNonFiniteNumbers()
    {
        // The text is compared exactly, so the keys must be written in the order they were added.
        var tree = new Dictionary<string, object> { ["名前"] = "アリシア", ["rate"] = new List<object> { float.NaN, double.PositiveInfinity, 2 } };
        Assert.Equal("{\"名前\":\"アリシア\",\"rate\":[\"NaN\",\"Infinity\",2]}", JsonValues.Write(tree));
    }
}
