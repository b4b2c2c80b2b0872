using System.Text.Json;

namespace cfg.item;

/// <summary>The sample table.</summary>
public sealed class TbItem(JsonElement json) : MapTable<Item>(json, row => new Item(row), item => item.Id);
