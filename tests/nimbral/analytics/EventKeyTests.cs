/*
 * Checks event names, the filters that choose events and the adapter that applies them, as plain
 * logic without a sandbox. The validator repairs a name and lists what it found, keys built at run
 * time go through the same repair, and filters decide by name, identity or number of arguments
 * whether an adapter sends.
 */
using DavodEdiraz.Analytics;
using DavodEdiraz.Analytics.Adapters;

namespace Truffeline.Tests;

public sealed class EventKeyTests
{
    /// <summary>
    /// Spaces, dashes and dots become underscores, other wrong characters vanish, and an empty rest
    /// becomes Invalid. The prefix is tested afterwards, which is how "engine.open" is caught as
    /// engine_. The limit is 40: the last name has 40 characters, grows to 41 with the X and loses
    /// its final 0.
    /// </summary>
    [Theory]
    [InlineData("1st_Clear", "1st_Clear", "")]
    [InlineData("My Event", "My_Event", "Wrong char: ")]
    [InlineData("level#3-a", "level3_a", "Wrong char:#\nWrong char:-")]
    [InlineData("é", "Invalid", "Wrong char:é\nName is empty")]
    [InlineData("engine.open", "Xengine_open", "Wrong char:.\nInvalid prefix:engine_")]
    [InlineData("Ga_value", "Ga_value", "")]
    [InlineData("a234567890123456789012345678901234567890", "a234567890123456789012345678901234567890", "")]
    [InlineData(
        "ga_4567890123456789012345678901234567890",
        "Xga_456789012345678901234567890123456789",
        "Invalid prefix:ga_\nName is too long")]
    public void ANameIsRepairedByCharacterThenPrefixThenLength(string name, string repaired, string errors)
    {
        var validation = EventKeyValidator.Validate(name);

        Assert.Equal((repaired, errors), (validation.validName, validation.ToString()));
    }

    [Fact]
    public void KeysNamedAtRunTimeAreRepairedToo()
    {
        var item = DefaultEventKeys.CreateGetAnyItemEventKey("Big Gem");

        // Case is kept here, whereas the best-score key below is put in lower case.
        Assert.Equal("Big_Gem_get", item.EventName);
        Assert.Equal(["Big_Gem_id", "quantity"], item.ParameterNames);
        Assert.Equal([typeof(string), typeof(int)], item.ParameterTypes);
        Assert.Equal("post_ext_high_score_best", DefaultEventKeys.CreateExtBestKey("High Score").EventName);
    }

    [Fact]
    public void FiltersSelectByNameByIdentityAndByArity()
    {
        // Two keys share the name "a" and one differs only in case, which separates comparing by
        // name from comparing by identity.
        IEventKey[] keys = [new EventKey("a"), new EventKey("a"), new EventKey<int>("A", "x"), new EventKey<int>("b", "x")];
        var named = new EventNameFilter("a", "b");

        Assert.Equal("0 1 3", Taken(named));
        Assert.Equal("1", Taken(new EventKeyListFilter(keys[1])));
        Assert.Equal("3", Taken(named.And(new AllFilter()).And(new OneArgFilter())));
        Assert.Equal("2 3", Taken(new ZeroArgFilter().Not()));
        // An AndFilter without members lets all keys through.
        Assert.Equal("0 1 2 3", Taken(new AndFilter()));
        Assert.Same(named, named.Not().Not());

        // Gives positions instead of names, since the first two names are equal.
        string Taken(EventKeyFilter filter) =>
            string.Join(' ', Enumerable.Range(0, keys.Length).Where(i => filter.IsTargetEventKey(keys[i])));
    }

    [Fact]
    public void AFilteredAdapterSendsOnceHoweverManyFiltersAgreeAndNeverWithoutOne()
    {
        var adapter = new Recorder();
        var key = new EventKey<int, string>("a", "x", "y");
        Assert.False(adapter.SendEvent(key, 1, "lost"));

        // The first filter rejects a key with two arguments and the other two accept it, so one
        // match is enough and two must not send twice.
        adapter.AddFilter(new ZeroArgFilter(), new AllFilter(), new AllFilter());

        Assert.True(adapter.SendEvent(key, 2, "sent"));
        Assert.Equal([2, "sent"], adapter.Values);
    }

    private sealed class Recorder : FilteredAnalyticsAdapter
    {
        /// <summary>
        /// Values of all sends run together, so a second send would show as four entries.
        /// </summary>
        public List<object?> Values { get; } = [];

        protected override void Send(IEventKey eventKey, object?[] parameters) => Values.AddRange(parameters);
    }
}
