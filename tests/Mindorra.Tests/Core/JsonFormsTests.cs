/*
 * Pins the JSON text of small saved records. Each record is built in memory, written with
 * JsonMapper and compared as a whole string, so a renamed or reordered field fails, and then text
 * is read back. The dictionary test calls the conversion hooks itself, one before writing and one
 * after reading.
 */
using Mindorra.Platform.Json;

namespace Mindorra.Tests.Core;

public class JsonFormsTests
{
    [Fact]
    public void Reminder_defaults_and_round_trip()
    {
        var reminder = new ReminderData();
        Assert.Equal("{\"period\":\"pm\",\"hours\":8,\"minutes\":0,\"days\":[]}", JsonMapper.ToJson(reminder));

        reminder.am = true;
        reminder.hours = 7;
        reminder.minutes = 45;
        reminder.days.AddRange(["mo", "th"]);
        // Neither flag shows up in the JSON below, and gotFromServer is false after reading back:
        // they live only in memory.
        reminder.gotFromServer = reminder.needSendToServer = true;
        var json = JsonMapper.ToJson(reminder);
        Assert.Equal("{\"period\":\"am\",\"hours\":7,\"minutes\":45,\"days\":[\"mo\",\"th\"]}", json);

        var back = JsonMapper.FromJson<ReminderData>(json)!;
        Assert.True(back.am);
        Assert.Equal(7, back.Hours24);
        Assert.Equal(["mo", "th"], back.days);
        Assert.False(back.gotFromServer);

        back.am = false;
        Assert.Equal("pm", back.period);
        // With am off, the 7 counts as an evening hour: 7 + 12 = 19.
        Assert.Equal(19, back.Hours24);
    }

    [Theory]
    [InlineData("su", DayOfWeek.Sunday)]
    [InlineData("sa", DayOfWeek.Saturday)]
    [InlineData("xx", DayOfWeek.Monday)]
    [InlineData("Mo", DayOfWeek.Monday)]
    public void Weekday_codes(string code, DayOfWeek day)
    {
        // A code that matches no day, such as xx, comes out as Monday and does not throw.
        Assert.Equal(day, ReminderData.GetDayOfWeek(code));
        if (code is "su" or "sa") Assert.Equal(code, ReminderData.GetDayOfWeek(day));
        // DayOfWeek runs from 0 to 6, so 9 is no day, and the way back falls to Monday as well.
        Assert.Equal("mo", ReminderData.GetDayOfWeek((DayOfWeek)9));
    }

    [Fact]
    public void Activation_date_form_and_equality()
    {
        var date = new ApplicationActivationDate(new DateTime(2026, 12, 18));
        Assert.Equal("{\"day\":18,\"month\":12,\"year\":2026}", JsonMapper.ToJson(date));
        Assert.Equal(date, JsonMapper.FromJson<ApplicationActivationDate>("{\"day\":18,\"month\":12,\"year\":2026}"));
        Assert.NotEqual(date, new ApplicationActivationDate(new DateTime(2026, 12, 19)));
        Assert.False(date.Equals(null));
    }

    [Fact]
    public void Serializable_dictionary_goes_through_parallel_arrays()
    {
        var dict = StringStringDictionary.New<StringStringDictionary>();
        dict["HELLO"] = "Hello";
        dict["BYE"] = "Bye";
        // Copies the entries into keys and values, position by position, which is the form the
        // mapper writes.
        dict.OnBeforeSerialize();
        var json = JsonMapper.ToJson(dict);
        Assert.Equal("{\"keys\":[\"HELLO\",\"BYE\"],\"values\":[\"Hello\",\"Bye\"]}", json);

        var back = JsonMapper.FromJson<StringStringDictionary>("{\"keys\":[\"A\",\"B\",\"A\"],\"values\":[\"1\",\"2\",\"3\"]}")!;
        back.OnAfterDeserialize();
        Assert.Equal("3", back["A"]);   // a repeated key keeps its last value
        Assert.Equal(2, back.Count);
        // The arrays only carry the data: they are dropped once the pairs are in the dictionary.
        Assert.Null(back.keys);
        Assert.Null(back.values);
    }
}
