// Engine namespaces every game component reads from.
global using System.Numerics;
global using Engine.Core;
global using Engine.Scheduling;
global using Engine.Tweening;
global using Engine.Physics;
global using Engine.Rendering;
global using Engine.UI;
global using Engine.Audio;
global using Engine.Animation;
global using Engine.Localization;
