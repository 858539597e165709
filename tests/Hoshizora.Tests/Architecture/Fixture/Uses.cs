// Small folders for the graph reader's own test: each way one type can use another.
namespace Hoshizora.Tests.Architecture.Fixture.Lower
{
    public sealed class Thing
    {
        // Only a method body names the upper folder: seen in the IL alone.
        public static object MakeUpper() => new Upper.Holder();
    }

    public sealed class Item;
}

namespace Hoshizora.Tests.Architecture.Fixture.Upper
{
    public sealed class Holder
    {
        // Only a generic argument names the lower folder.
        public List<Lower.Item> Items { get; } = new();
    }
}

namespace Hoshizora.Tests.Architecture.Fixture.Top
{
    public sealed class User : Attribute
    {
        public static int Count(IEnumerable<Lower.Item> items) => items.Count();
    }
}
