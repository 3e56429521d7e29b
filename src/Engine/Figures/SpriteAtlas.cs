namespace FifteenBanners.Engine;

/// <summary>A set of pictures addressed by name.</summary>
public delegate Figure SpriteAtlas(string name);
