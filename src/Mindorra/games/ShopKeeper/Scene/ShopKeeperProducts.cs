namespace Games.ShopKeeper;

/// <summary>The products the shop sells, each named by its picture in <c>sprites/products</c>; told apart by silhouette.</summary>
public static class ShopKeeperProducts
{
    public static readonly string[] Names =
    [
        "apple", "banana", "pear", "cherries", "carrot", "broccoli", "milk", "juice", "bottle", "jar",
        "can", "cheese", "bread", "croissant", "egg", "fish", "teapot", "mug", "cupcake", "lollipop",
        "icecream", "donut", "soap", "toothpaste", "umbrella", "hat", "boot", "glove", "sock", "key",
        "light-bulb", "pencil", "book", "candle", "clock", "watering-can",
    ];
}
