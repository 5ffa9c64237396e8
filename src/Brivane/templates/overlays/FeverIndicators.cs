using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>
/// The three fever indicators: their row's node and, for bonus game I, bonus game II and the free spins,
/// the lit lamp the play screen shows, blinks and leaves on (hidden until then).
/// </summary>
public sealed record FeverIndicators(Node Root, Node[] MyFever);
