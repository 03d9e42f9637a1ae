/// <summary>The shop's three lists, each on its own tab.</summary>
public enum SkinKind { Buck, Recipe, Hand }
