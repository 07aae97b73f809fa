global using System.Numerics;
global using Cloudpeak.DiscipleUi;
global using Cloudpeak.Disciples;
global using Cloudpeak.Engine.Animation;
global using Cloudpeak.Engine.Audio;
global using Cloudpeak.Engine.Drawing;
global using Cloudpeak.Engine.Input;
global using Cloudpeak.Engine.Layout;
global using Cloudpeak.Engine.Platform;
global using Cloudpeak.Engine.Scene;
global using Cloudpeak.Engine.Text;
global using Cloudpeak.Engine.Widgets;
global using Cloudpeak.Entry;
global using Cloudpeak.Framework;
global using Cloudpeak.Framework.Data;
global using Cloudpeak.Items;
global using Cloudpeak.Look;
global using Cloudpeak.Net.Client;
global using Cloudpeak.Net.Rows;
global using Cloudpeak.Net.Rpc;
global using Cloudpeak.Online;
global using Cloudpeak.Player;
global using Cloudpeak.World;
global using RoleData;
global using static Cloudpeak.Look.Kit;
global using FieldName = System.Runtime.CompilerServices.CallerArgumentExpressionAttribute;

// The save schema has a message of this name too, which stays empty; the game means the one that the server sends.
global using SingleMailData = Cloudpeak.Net.Rows.SingleMailData;
